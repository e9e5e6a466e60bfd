/*
 * Runs the desktop project's BuildBuiltInAssets target in a child dotnet msbuild process and reads
 * from its output whether the content tool ran or the target was skipped. The test is one
 * sequence: every RunStep call works on the stamp files the calls before it left in _stamps, so
 * the steps depend on their order.
 */
using System.Diagnostics;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>The program's build step that runs the content tool: an unchanged tree skips it.</summary>
public sealed class BuiltInAssetsBuildTests : IDisposable
{
    private const string Skipped = "Skipping target \"BuildBuiltInAssets\"";
    private const string ToolRan = "Zavire.Content:";

    // The step's stamps go to a folder of the test's own; the tool writes only what changed, so running it on the
    // built program's asset folder leaves that folder as it is.
    private readonly string _stamps = TempFolder.Create() + Path.DirectorySeparatorChar;

    [Fact]
    public void The_content_tool_runs_once_and_again_only_when_an_input_or_the_list_of_inputs_changed()
    {
        Assert.Contains(ToolRan, RunStep());

        Assert.Contains(Skipped, RunStep());

        // A stamp dated 2000 is older than the inputs, which makes the target out of date without
        // touching a source file.
        File.SetLastWriteTimeUtc(Path.Combine(_stamps, "BuiltInAssets.stamp"), new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Contains(ToolRan, RunStep());

        // The list is given other text and then an old date, so the test's own write cannot count
        // as a newer input: the tool runs only if the step notices that the content differs.
        File.WriteAllText(Path.Combine(_stamps, "BuiltInAssets.inputs"), "a content file since deleted");
        File.SetLastWriteTimeUtc(Path.Combine(_stamps, "BuiltInAssets.inputs"), new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Contains(ToolRan, RunStep());
        Assert.Contains(Skipped, RunStep());
    }

    private string RunStep()
    {
        // The configuration is the name of the folder above the program's own: a program in
        // bin/Release/net gives Release.
        var configuration = new DirectoryInfo(Path.GetDirectoryName(ProgramRun.ProgramPath)!).Parent!.Name;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
                 {
                     "msbuild", RepoFolder.Combine("src", "Zavire.Desktop", "Zavire.Desktop.csproj"), "-t:BuildBuiltInAssets", "-v:n", "-nologo",
                     "-nodeReuse:false", $"-p:Configuration={configuration}", $"-p:IntermediateOutputPath={_stamps}",
                 })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Errors are drained in the background while output is read; otherwise a full error pipe
        // would block the child and this read with it.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(ProgramRun.Timeout), "the build step did not end");
        Assert.True(process.ExitCode == 0, $"the build step failed:\n{output}\n{errors.Result}");
        return output;
    }

    public void Dispose() => TempFolder.Delete(_stamps);
}
