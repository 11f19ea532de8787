using Yaftam.Level;
using Yaftam.Level.Content;
using Yaftam.Tests.Support;

namespace Yaftam.Tests.Level;

public class CommittedContentTests
{
    public static TheoryData<string> Files => new() { "levels.json", "game-models.json" };

    /// <summary>
    /// The level files are the generator's output for our drawn scenes. Set YAFTAM_WRITE_CONTENT=1 to rewrite them
    /// after changing the generator.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Committed_level_files_are_what_the_generator_writes(string name)
    {
        string expected = name == "levels.json"
            ? LevelDefinitionGenerator.LevelsJson(LevelContentSetup.SceneIds)
            : LevelDefinitionGenerator.GameModelsJson();
        string path = RepositoryFolder.Path("content", "levels", name);
        if (Environment.GetEnvironmentVariable("YAFTAM_WRITE_CONTENT") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, expected);
        }
        Assert.Equal(expected, File.ReadAllText(path));
    }
}
