/*
 * Checks which font paths the locator accepts and how it ranks the answer of a fontconfig lookup,
 * which is passed in as a delegate so that a test can choose the answer. Touch creates the needed
 * files in a temporary directory. xUnit builds a new instance for each case, so a case starts with
 * an empty directory and Dispose removes it afterwards.
 */
using Yaftam.Platform.Text;

namespace Yaftam.Tests.Text;

public sealed class SystemFontLocatorTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("yaftam-locator-");

    string Touch(string name)
    {
        string path = Path.Combine(dir.FullName, name);
        File.WriteAllBytes(path, [0]);
        return path;
    }

    [Fact]
    public void Only_absolute_paths_to_existing_font_files_are_usable()
    {
        Assert.True(SystemFontLocator.IsUsableFontPath(Touch("a.ttf")));
        Assert.True(SystemFontLocator.IsUsableFontPath(Touch("b.OTF")));
        Assert.False(SystemFontLocator.IsUsableFontPath(Touch("c.txt")));
        Assert.False(SystemFontLocator.IsUsableFontPath(Path.Combine(dir.FullName, "missing.ttf")));
        // The file exists and has a font extension, so being relative is what gets this path
        // refused.
        Assert.False(SystemFontLocator.IsUsableFontPath(Path.GetRelativePath(Environment.CurrentDirectory, Touch("d.ttf"))));
        Assert.False(SystemFontLocator.IsUsableFontPath(""));
        Assert.False(SystemFontLocator.IsUsableFontPath(null));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Fontconfig warning: no fonts")]
    [InlineData("/tmp/x.ttf; rm -rf /")]
    public void Odd_fontconfig_answers_are_ignored(string answer) =>
        Assert.DoesNotContain(answer, SystemFontLocator.Candidates(() => answer));

    [Fact]
    public void A_good_fontconfig_answer_comes_first()
    {
        string font = Touch("Chosen.ttf");
        Assert.Equal(font, SystemFontLocator.Candidates(() => font).First());
    }

    public void Dispose() => dir.Delete(recursive: true);
}
