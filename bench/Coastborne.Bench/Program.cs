/*
 * Runs a standalone measurement when the arguments are exactly its command word, and hands any
 * other argument list unchanged to BenchmarkDotNet's switcher, which picks from the benchmarks in
 * this assembly.
 */
using BenchmarkDotNet.Running;

namespace Coastborne.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is [ArchiveFloor.Command]) ArchiveFloor.Run();
        else if (args is [IslandDrive.Command]) IslandDrive.Run();
        else if (args is [IslandDrive.Command, IslandDrive.BreakdownOption]) IslandDrive.Run(breakdown: true);
        else if (args is [IslandRestore.Command]) IslandRestore.Run();
        else if (args is [MemoryBreakdown.Command]) MemoryBreakdown.Run();
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
