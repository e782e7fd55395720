namespace Coastborne.Engine.Routines;

/// <summary>Waits until an asynchronous operation is done. Yielding the operation itself does the same.</summary>
public sealed class WaitForOperation : RoutineWait
{
    private readonly IAsyncOperation operation;

    public WaitForOperation(IAsyncOperation operation) => this.operation = operation;

    internal override bool IsOver => operation.IsDone;
}
