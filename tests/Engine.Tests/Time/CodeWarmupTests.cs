using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Time;

public sealed class CodeWarmupTests
{
    private abstract class Base
    {
        public abstract int Abstract();

        public int Inherited() => 1;
    }

    private sealed class Derived : Base
    {
        public override int Abstract() => 2;

        public T Open<T>(T value) => value;

        private int Private() => 3;
    }

    private static bool warmedUp;

    private sealed class WithStaticState
    {
        public static readonly bool ConstructedAfterTheWarmUp;

        static WithStaticState() => ConstructedAfterTheWarmUp = warmedUp;

        public bool Read() => ConstructedAfterTheWarmUp;
    }

    [Fact]
    public async Task CompilesTheTypesAndTheirBasesOnceEach_SkippingWhatCannotBeCompiledAhead_AndRunsNothing()
    {
        var types = CodeWarmup.WithBaseTypes([typeof(Derived), typeof(Derived), typeof(Base)]);
        Assert.Equal([typeof(Derived), typeof(Base)], types);

        int compiled = await CodeWarmup.Start([typeof(Derived), typeof(WithStaticState)]);

        // Derived: Abstract, Private (the open generic is left); Base: Inherited (the abstract one is left). A type with a
        // static constructor is left whole: compiling it ahead would run that constructor on the worker.
        Assert.Equal(3, compiled);
        warmedUp = true;
        Assert.True(new WithStaticState().Read());
    }
}
