using Yaftam.Scenes.Level.Dialogs;
using Yaftam.Services.Content;

namespace Yaftam.Tests.Outcome;

public class DialogBuilderTests : LevelDialogFixture
{
    // A dialog's behaviour is handed its texts and buttons by path; two parts on one path would hand it either.
    [Fact]
    public void Two_parts_on_one_path_are_refused()
    {
        var layout = new DialogLayout("Twice")
        {
            FrameSize = new(400, 300),
            Parts = [new LabelPart("Body", "یک"), new GroupPart("Row") { Parts = [new LabelPart("Body", "دو")] }, new LabelPart("Body", "سه")],
        };
        var error = Assert.Throws<ArgumentException>(() => DialogBuilder.Build(ArtLibrary.Of(Headless.World), layout));
        Assert.Contains("Frame/Body", error.Message);
    }
}
