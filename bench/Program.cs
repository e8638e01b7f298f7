using BenchmarkDotNet.Running;

namespace Numbo.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The start-up benchmark launches this same program as its empty-window floor.
        if (args is [EmptyWindowProgram.Flag]) return EmptyWindowProgram.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
