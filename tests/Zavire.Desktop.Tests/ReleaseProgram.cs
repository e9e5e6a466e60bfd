using System.Diagnostics;
using Zavire.App;

namespace Zavire.Desktop.Tests;

/// <summary>
/// The Release build of the program, as a player runs it. A Debug test run builds it once (an unchanged tree builds
/// in seconds, though its check of the project graph alone takes several); a Release test run uses its own program, and
/// with <see cref="BuiltVariable"/> set to 1 (as CI does after building both) the one already built beside it.
/// </summary>
internal static class ReleaseProgram
{
    public const string BuiltVariable = "ZAVIRE_RELEASE_BUILT";

    private static readonly Lazy<string> s_path = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Path => s_path.Value;

    private static string Build()
    {
        if (GameStartup.IsReleaseBuild)
            return ProgramRun.ProgramPath;
        // .../src/Zavire.Desktop/bin/Debug/<framework>/Zavire.Desktop.dll
        var framework = Directory.GetParent(ProgramRun.ProgramPath)!;
        var project = framework.Parent!.Parent!.Parent!.FullName;
        var path = System.IO.Path.Combine(project, "bin", "Release", framework.Name, System.IO.Path.GetFileName(ProgramRun.ProgramPath));
        if (Environment.GetEnvironmentVariable(BuiltVariable) == "1")
        {
            Assert.True(File.Exists(path), $"{BuiltVariable}=1, but no Release program is built at {path}");
            return path;
        }
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The Debug build restored the packages: no restore, so no shared assets file is rewritten under running tests.
        foreach (var arg in new[] { "build", System.IO.Path.Combine(project, "Zavire.Desktop.csproj"), "-c", "Release", "--no-restore", "-nologo", "-v", "q" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The Release build did not end within 10 minutes.");
        }
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "The Release build failed:\n" + output.Result + errors.Result);
        Assert.True(File.Exists(path), "The Release build wrote no program at " + path);
        return path;
    }
}
