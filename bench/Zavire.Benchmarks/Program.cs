using BenchmarkDotNet.Running;

namespace Zavire.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        // A harness measures what only a fresh process shows (first requests, compiled code), one run per process.
        if (args is ["--harness", var name, .. var rest])
            Harnesses.Run(name, rest);
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
