using Quorvel.Desktop.Hosting;

namespace Quorvel.Desktop.Tests.CommandLine;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg/Quorvel")]
    [InlineData(null, "~/.local/share/Quorvel")]
    [InlineData("", "~/.local/share/Quorvel")]
    [InlineData("relative/dir", "~/.local/share/Quorvel")]
    public void On_linux_the_xdg_data_home_is_used_when_it_is_absolute(string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere only the last part of the path is checked, because the expected paths are
            // Linux ones.
            Assert.EndsWith(DataFolder.AppName, DataFolder.Default(_ => xdg));
            return;
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The "~" is only this table's shorthand for the user's home folder.
        Assert.Equal(expected.Replace("~", home), DataFolder.Default(name => name == "XDG_DATA_HOME" ? xdg : null));
    }
}
