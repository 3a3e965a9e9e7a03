/*
 * Pins down how a command line becomes a ProgramOptions: the accepted spellings, the defaults and
 * the wording of refusals. The tests hand OptionsParser.Parse an argument array, then compare
 * either the resulting properties or the text of the OptionsException it throws. Path options are
 * checked against the real disk, so some cases depend on what exists there.
 */
using HaloHorns.Desktop.CommandLine;
using HaloHorns.Desktop.Showcase;
using HaloHorns.Game.Platform;

namespace HaloHorns.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    [Fact]
    public void Reads_every_option_in_both_spellings()
    {
        // The parser refuses a font path with no file behind it, so a real one is created. It is
        // empty, which shows that only its presence matters here, and the finally block removes it
        // even when an assertion fails.
        var font = Path.GetTempFileName();
        try
        {
            // The separate "-7" must be read as the value of --seed although it starts with a
            // dash, whereas a following "--" option is not taken as a value.
            var options = OptionsParser.Parse(
            [
                "--data-dir", "saves", "--lang=ru", "--seed", "-7", "--autoplay=devil", "--levels", "3",
                "--frames=300", "--capture", "shots", "--level", "9", "--report=out/r.json", "--font", font, "--showcase=stress", "--ads", "never",
            ]);

            // Relative paths come back absolute, resolved against the current directory of the
            // test process.
            Assert.Equal(Path.GetFullPath("saves"), options.DataDir);
            Assert.Equal("ru", options.Language);
            Assert.Equal(-7, options.Seed);
            Assert.Equal("devil", options.Autoplay);
            Assert.Equal(3, options.Levels);
            Assert.Equal(300, options.Frames);
            Assert.Equal(Path.GetFullPath("shots"), options.CaptureDir);
            Assert.Equal(9, options.Level);
            Assert.Equal(Path.GetFullPath("out/r.json"), options.ReportFile);
            Assert.Equal(font, options.FontFile);
            Assert.Equal(ShowcaseMode.Stress, options.Showcase);
            Assert.Equal(AdsMode.Never, options.Ads);
            Assert.False(options.Headless);
        }
        finally
        {
            File.Delete(font);
        }
    }

    [Fact]
    public void Bare_switches_take_their_defaults()
    {
        var none = OptionsParser.Parse([]);
        var bare = OptionsParser.Parse(["--autoplay", "--showcase", "--headless"]);

        // Compares by value, so an option whose default differs between the parser and a new
        // ProgramOptions fails here.
        Assert.Equal(new ProgramOptions(), none);
        Assert.Equal(("angel", ShowcaseMode.Normal, true), (bare.Autoplay, bare.Showcase, bare.Headless));
        Assert.Equal(AdsMode.Watch, none.Ads);
    }

    /// <summary>
    /// The last two cases need /tmp to exist as a folder and /etc/hostname as a file.
    /// </summary>
    [Theory]
    [InlineData("--frames x", "--frames needs a whole number, not \"x\"")]
    [InlineData("--frames 0", "--frames must be at least 1")]
    [InlineData("--level 10", "--level must be from 0 to 9")]
    [InlineData("--lang de", "--lang must be one of ru, en")]
    [InlineData("--autoplay=saint", "--autoplay must be one of angel, devil, random")]
    [InlineData("--showcase=big", "--showcase takes no value or \"stress\"")]
    [InlineData("--ads=WATCH", "--ads must be one of watch, skip, fail, never")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--report --headless", "--report needs a value")]
    [InlineData("--capture=", "--capture needs a value")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--bogus", "Unknown option --bogus")]
    [InlineData("frames", "Unexpected argument \"frames\"")]
    [InlineData("--font /no/such/font.ttf", "--font: there is no file")]
    [InlineData("--headless --capture shots", "--capture needs a window")]
    [InlineData("--report /tmp", "--report: \"/tmp\" is a folder; it needs a file name")]
    [InlineData("--capture /etc/hostname", "--capture: \"/etc/hostname\" is a file; it needs a folder")]
    public void Refuses_a_command_line_it_cannot_run_with(string commandLine, string message)
    {
        var e = Assert.Throws<OptionsException>(() => OptionsParser.Parse(commandLine.Split(' ')));

        // Only the start is compared, case included, so a message may go on, for instance with the
        // path it could not find.
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }
}
