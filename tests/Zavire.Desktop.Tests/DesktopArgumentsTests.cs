/*
 * Feeds argument lists to DesktopArguments.TryParse and checks the parsed values or the reason for
 * refusal. Two tests go through Program.Main instead, by way of RunMain, to check the exit code
 * and what reaches the console. Theories keep a whole command line in one string, with | between
 * the arguments.
 */
namespace Zavire.Desktop.Tests;

/// <summary>
/// RunMain swaps the console writers of the whole process, so these tests must not run beside
/// others that use the program in this process.
/// </summary>
[Collection(InProcess.Name)]
public sealed class DesktopArgumentsTests
{
    [Fact]
    public void All_options_are_read()
    {
        Assert.True(DesktopArguments.TryParse(["--frames", "60", "--screenshot", "out.png", "--data-dir", "/tmp/d", "--scene", "ui-demo"], out var parsed, out _));

        // The whole value is compared, so options that were not given must also hold the defaults
        // of a new DesktopArguments.
        Assert.Equal(new DesktopArguments { Frames = 60, ScreenshotPath = "out.png", DataDir = "/tmp/d", Scene = "ui-demo" }, parsed);
    }

    /// <summary>
    /// The second case mixes both forms in one command line, so the form is chosen for each option
    /// separately.
    /// </summary>
    [Theory]
    [InlineData("--frames=60|--screenshot=out.png|--data-dir=/tmp/d|--scene=ui-demo")]
    [InlineData("--frames=60|--screenshot|out.png|--data-dir=/tmp/d|--scene|ui-demo")]
    public void Each_option_takes_its_value_after_an_equals_sign_too(string joined)
    {
        Assert.True(DesktopArguments.TryParse(joined.Split('|'), out var parsed, out var error), error);

        Assert.Equal(new DesktopArguments { Frames = 60, ScreenshotPath = "out.png", DataDir = "/tmp/d", Scene = "ui-demo" }, parsed);
    }

    /// <summary>
    /// The page follows a colon and is cut from the name: art:7 gives scene art and page 7, while
    /// plain art gives page 0.
    /// </summary>
    [Theory]
    [InlineData("art", 0)]
    [InlineData("art:7", 7)]
    public void The_art_view_opens_at_the_page_given(string scene, int page)
    {
        Assert.True(DesktopArguments.TryParse(["--scene", scene], out var parsed, out _));

        Assert.Equal(("art", page), (parsed.Scene, parsed.ScenePage));
    }

    [Theory]
    [InlineData("3,15", new[] { 3, 15 })]
    [InlineData("2,12,18", new[] { 2, 12, 18 })]
    public void The_board_scene_takes_the_skin_ids_given(string value, int[] ids)
    {
        Assert.True(DesktopArguments.TryParse(["--scene", "board", "--skins", value], out var parsed, out var error), error);

        Assert.Equal(ids, parsed.Skins);
    }

    [Fact]
    public void The_window_starts_at_the_size_given_and_at_540_by_960_without_one()
    {
        Assert.True(DesktopArguments.TryParse(["--size", "1080x2400"], out var sized, out var error), error);
        Assert.True(DesktopArguments.TryParse([], out var plain, out _));

        Assert.Equal((1080, 2400), (sized.Width, sized.Height));
        Assert.Equal((540, 960), (plain.Width, plain.Height));
    }

    /// <summary>
    /// --fast may stand before or after the option it depends on, so that rule can be judged only
    /// once the whole line is read.
    /// </summary>
    [Theory]
    [InlineData("--fast|--frames|5")]
    [InlineData("--script|steps.txt|--fast")]
    public void The_fast_mode_is_asked_for_with_frames_or_a_script(string joined)
    {
        Assert.True(DesktopArguments.TryParse(joined.Split('|'), out var parsed, out var error), error);

        Assert.True(parsed.Fast);
    }

    /// <summary>
    /// The cut is made at the first equals sign, so /tmp/a=b stays whole. A value may begin with
    /// dashes in this form, whereas a separate argument such as --frames after --screenshot counts
    /// as a missing value.
    /// </summary>
    [Fact]
    public void The_equals_form_keeps_everything_after_the_first_equals_sign()
    {
        Assert.True(DesktopArguments.TryParse(["--data-dir=/tmp/a=b", "--screenshot=--odd.png"], out var parsed, out var error), error);

        Assert.Equal(("/tmp/a=b", "--odd.png"), (parsed.DataDir, parsed.ScreenshotPath));
    }

    [Fact]
    public void Help_describes_every_option_on_a_line_of_its_own()
    {
        var lines = DesktopArguments.Help.Split(Environment.NewLine);

        Assert.Equal(DesktopArguments.Usage, lines[0]);
        // Exactly one line may begin with each option, and it must run more than 20 characters
        // past the option's text, so a bare name without a description fails. For --fast that
        // means at least 27 characters, indentation included.
        foreach (var option in new[] { "--frames N", "--screenshot FILE", "--data-dir DIR", "--scene NAME", "--fast", "--help" })
            Assert.Single(lines, l => l.TrimStart().StartsWith(option, StringComparison.Ordinal) && l.Length > option.Length + 20);
        Assert.Contains(lines, l => l.StartsWith("Exit codes:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_help_option_prints_the_help_and_ends_well()
    {
        var (code, output, _) = RunMain("--help");

        Assert.Equal(0, code);
        // The line break that ends the printed text is trimmed, as Help itself carries none.
        Assert.Equal(DesktopArguments.Help, output.TrimEnd());
    }

    [Fact]
    public void No_options_run_until_the_window_closes()
    {
        Assert.True(DesktopArguments.TryParse([], out var parsed, out _));

        // Zero stands for no frame limit. It cannot be asked for, since --frames 0 is refused
        // below, so it means the option was absent.
        Assert.Equal(0, parsed.Frames);
        Assert.Null(parsed.DataDir);
        Assert.Equal("start", parsed.Scene);
    }

    /// <summary>
    /// Each reason is a fragment the message must contain. A trailing | yields an empty argument,
    /// which counts as a missing value; a number too large for an int gets the same answer as one
    /// below 1; and an option repeated in the other form is still given twice. Options that take no
    /// value, such as --help, are unknown when written with an equals sign.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames|0", "at least 1")]
    [InlineData("--frames|-3", "at least 1")]
    [InlineData("--frames|ten", "not 'ten'")]
    [InlineData("--frames|1e3", "not '1e3'")]
    [InlineData("--frames|99999999999", "at least 1")]
    [InlineData("--screenshot|--frames|5", "--screenshot needs a value")]
    [InlineData("--data-dir|", "--data-dir needs a value")]
    [InlineData("--frames|5|--frames|6", "given twice")]
    [InlineData("--frames=5|--frames|6", "given twice")]
    [InlineData("--frames=", "--frames needs a value")]
    [InlineData("--frames=0", "at least 1")]
    [InlineData("--scene=menu", "not 'menu'")]
    [InlineData("--fullscreen=yes", "unknown argument '--fullscreen=yes'")]
    [InlineData("--help=yes", "unknown argument '--help=yes'")]
    [InlineData("--fullscreen", "unknown argument '--fullscreen'")]
    [InlineData("--fast", "--fast needs --frames or --script")]
    [InlineData("--fast|--scene|board", "--fast needs --frames or --script")]
    [InlineData("--fast=yes|--frames|5", "unknown argument '--fast=yes'")]
    [InlineData("out.png", "unknown argument 'out.png'")]
    [InlineData("--scene|menu", "--scene takes one of start, ui-demo, art, effects, languages, board, ads, unlock-ball, unlock-head, tutorial, race, race-won, race-lost, not 'menu'")]
    [InlineData("--level|0", "--level takes a whole number of at least 1, not '0'")]
    [InlineData("--level|two", "--level takes a whole number of at least 1")]
    [InlineData("--scene|art:x", "takes a page number, not 'art:x'")]
    [InlineData("--scene|art:-1", "takes a page number")]
    [InlineData("--skins|3", "two or three skin ids")]
    [InlineData("--skins|3,9,17,1", "two or three skin ids")]
    [InlineData("--skins|3,x", "not '3,x'")]
    [InlineData("--skins|0,9", "two or three skin ids")]
    [InlineData("--size|1080", "--size takes WIDTHxHEIGHT in pixels, each 200 to 4096, not '1080'")]
    [InlineData("--size|1080x2400x3", "not '1080x2400x3'")]
    [InlineData("--size|100x2400", "not '100x2400'")]
    [InlineData("--size|1080x-5", "not '1080x-5'")]
    [InlineData("--size|5000x960", "not '5000x960'")]
    public void Bad_arguments_are_refused_with_a_reason(string joined, string reason)
    {
        Assert.False(DesktopArguments.TryParse(joined.Split('|'), out _, out var error));

        Assert.Contains(reason, error);
    }

    [Fact]
    public void Bad_arguments_end_the_program_with_a_usage_line_and_a_failure_code()
    {
        var (code, _, errors) = RunMain("--frames", "many");

        Assert.Equal(Program.BadArguments, code);
        Assert.Contains(DesktopArguments.Usage, errors);
    }

    /// <summary>
    /// Runs the program's entry in this process and returns its exit code with everything it wrote
    /// to the two console streams.
    /// </summary>
    private static (int Code, string Output, string Errors) RunMain(params string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (outBefore, errorsBefore) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // The tuple is evaluated from left to right, so Main has finished before either writer
            // is read.
            return (Program.Main(args), output.ToString(), errors.ToString());
        }
        finally
        {
            // Restored even when Main throws; otherwise later tests would go on writing into these
            // buffers.
            Console.SetOut(outBefore);
            Console.SetError(errorsBefore);
        }
    }
}
