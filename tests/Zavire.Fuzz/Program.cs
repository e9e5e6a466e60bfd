using SharpFuzz;
using Zavire.Fuzz;

// `Zavire.Fuzz list` names the targets; `Zavire.Fuzz NAME` serves afl-fuzz; `Zavire.Fuzz NAME FILE...` runs inputs once.
if (args.Length == 0 || args[0] == "list")
{
    foreach (var target in FuzzTargets.All)
        Console.Out.WriteLine($"{target.Name}\t{target.Parser}");
    return args.Length == 0 ? 2 : 0;
}
if (FuzzTargets.Find(args[0]) is not { } chosen)
{
    Console.Error.WriteLine($"unknown target '{args[0]}'; `list` names them");
    return 2;
}
if (args.Length > 1)
{
    foreach (var file in args[1..])
        chosen.Run(File.ReadAllBytes(file));
    return 0;
}
// The child process survives what the target cannot catch (a stack overflow) and afl-fuzz records it as a crash.
Fuzzer.OutOfProcess.Run(stream =>
{
    using var copy = new MemoryStream();
    stream.CopyTo(copy);
    chosen.Run(copy.ToArray());
});
return 0;
