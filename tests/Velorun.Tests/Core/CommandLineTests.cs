/*
 * Checks how the save folder is resolved from the command line and from an environment lookup that
 * each test passes in, so the real environment variables play no part.
 */
namespace Velorun.Tests.Core;

/// <summary>Where the saves go: always an absolute folder, chosen by the option, then the XDG rules, then the home folder.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The trailing slash is cut so that joining the expected paths does not produce a double one.
    /// </summary>
    private static readonly string Home = Path.GetTempPath().TrimEnd('/');

    /// <summary>
    /// The option is used as given, while the XDG folder gets velorun appended. A relative XDG path
    /// is skipped and reported as ignored, but an empty one counts as unset and is not reported.
    /// </summary>
    [Theory]
    [InlineData("/srv/rider", "/xdg", "/srv/rider", null)]
    [InlineData(null, "/xdg/data", "/xdg/data/velorun", null)]
    [InlineData(null, "xdg/relative", "HOME/.local/share/velorun", "xdg/relative")]
    [InlineData(null, "", "HOME/.local/share/velorun", null)]
    [InlineData(null, null, "HOME/.local/share/velorun", null)]
    public void TheDataFolderIsAbsoluteAndFollowsTheXdgRules(string? option, string? xdgDataHome, string expected, string? ignored)
    {
        var cl = CommandLine.Parse(option == null ? Array.Empty<string>() : new[] { "--data-dir", option });
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdgDataHome, "HOME" => Home, _ => null };

        Assert.Equal(expected.Replace("HOME", Home), cl.ResolveDataDir(Env));
        // Read after ResolveDataDir, since that call is the first to see the environment value.
        Assert.Equal(ignored, cl.IgnoredDataHome);
    }

    [Fact]
    public void ARelativeDataFolderOptionIsMadeAbsoluteFromTheWorkingFolder()
    {
        var cl = CommandLine.Parse(new[] { "--data-dir", "saves" });

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), cl.ResolveDataDir(_ => null));
    }
}
