using Zavire.Testing;

namespace Zavire.Fuzz.Tests;

/// <summary>
/// Replays every committed fuzzing input (the minimised corpus and each crash or hang once found) through its target,
/// so a fault the fuzzer found stays mended. The fuzzing itself runs only from tests/Zavire.Fuzz/run.
/// </summary>
public sealed class FuzzRegressionTests
{
    // A hang guard, far above any input's time: the fuzzer already refuses inputs slower than two seconds.
    private static readonly TimeSpan s_hang = TimeSpan.FromSeconds(20);

    public static TheoryData<string> Targets => new(FuzzTargets.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Targets))]
    public async Task Every_committed_input_runs_through_its_target_without_a_fault(string name)
    {
        var target = FuzzTargets.Find(name)!;
        var inputs = Inputs("corpus", name).Concat(Inputs("regressions", name)).ToList();
        Assert.NotEmpty(inputs);

        foreach (var file in inputs)
        {
            var bytes = File.ReadAllBytes(file);
            var run = Task.Factory.StartNew(() => target.Run(bytes), TaskCreationOptions.LongRunning);
            Assert.True(run == await Task.WhenAny(run, Task.Delay(s_hang)), $"{name}: {Path.GetFileName(file)} did not finish");
            if (run.Exception is { } fault)
                Assert.Fail($"{name}: {Path.GetFileName(file)} failed: {fault.InnerException}");
        }
    }

    [Fact]
    public void Every_target_has_a_folder_of_inputs_and_a_name_the_run_script_can_use()
    {
        Assert.Equal(FuzzTargets.All.Count, FuzzTargets.All.Select(t => t.Name).Distinct().Count());
        Assert.All(FuzzTargets.All, t => Assert.Matches("^[a-z0-9-]+$", t.Name));
        Assert.All(FuzzTargets.All, t => Assert.True(Directory.Exists(RepoFolder.Combine("tests", "Zavire.Fuzz", "corpus", t.Name)), t.Name));
    }

    private static IEnumerable<string> Inputs(string kind, string name)
    {
        var folder = RepoFolder.Combine("tests", "Zavire.Fuzz", kind, name);
        return Directory.Exists(folder) ? Directory.GetFiles(folder).Order(StringComparer.Ordinal) : [];
    }
}
