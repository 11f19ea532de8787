/*
 * Covers the path of a scene layout from generator to JSON file, and from there to the validator
 * and the run-time loader. The generated kitchen layout is the common starting point: tests copy
 * it, spoil one detail, write it to a temporary folder and look for the message that names the
 * right line. The two readers treat faults differently. LayoutValidator returns a list of
 * problems, while SceneLayouts.Load logs them, drops what it cannot use and returns the rest, or
 * null when there is no usable file or id.
 */
using System.Text;
using Yaftam.Art.Layouts;
using Yaftam.Art.Scenes;

namespace Yaftam.Tests.Art;

public sealed class LayoutTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("yaftam-layouts-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Generated on first use and then shared by all tests of the class, so a test must change a
    /// copy, made with ToList and with expressions, and never the value itself.
    /// </summary>
    static readonly Lazy<SceneLayout> kitchen = new(() =>
        LayoutGenerator.Generate(SceneCatalog.Find("kitchen")!, ArtFixtures.Shapes, LayoutGenerator.SeedFor("kitchen")));

    string Write(SceneLayout layout)
    {
        // The file is named after the scene, so writing the kitchen layout again replaces the
        // earlier file.
        string path = Path.Combine(folder, layout.Scene + ".json");
        LayoutReader.Write(layout, path);
        return path;
    }

    [Fact]
    public void The_shipped_layouts_validate_and_cover_every_scene()
    {
        var problems = LayoutValidator.ValidateFolder(ArtFixtures.ScenesFolder, ArtFixtures.Shapes);
        // Only the first 20 problems go into the message, to keep a failure readable.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void The_generator_gives_the_same_file_for_the_same_seed_and_it_validates()
    {
        var again = LayoutGenerator.Generate(SceneCatalog.Find("kitchen")!, ArtFixtures.Shapes, LayoutGenerator.SeedFor("kitchen"));
        // Must be read before the second Write, which goes to the same path; otherwise the file
        // would be compared with itself.
        string a = File.ReadAllText(Write(kitchen.Value));
        string b = File.ReadAllText(Write(again));
        Assert.Equal(a, b);
        Assert.Empty(LayoutValidator.ValidateFile(Path.Combine(folder, "kitchen.json"), ArtFixtures.Shapes));
    }

    [Fact]
    public void Harder_placements_are_drawn_smaller_more_turned_closer_in_colour_and_more_covered()
    {
        // The groups leave out hardness 3 to 7, so the averages compare clearly different
        // placements.
        var easy = kitchen.Value.Placements.Where(p => p.Hardness <= 2).ToList();
        var hard = kitchen.Value.Placements.Where(p => p.Hardness >= 8).ToList();
        Assert.True(hard.Average(p => p.Scale) < easy.Average(p => p.Scale) * 0.7);
        Assert.True(hard.Average(p => Math.Abs(p.Rotation)) > easy.Average(p => Math.Abs(p.Rotation)) + 10);
        Assert.True(hard.Average(p => p.Contrast) < easy.Average(p => p.Contrast));
        // The pattern also fails for a placement without any cover, not just for one covered too
        // little.
        Assert.All(hard, p => Assert.True(p.Cover is { Covered: > 0.2f }, $"{p.Name} is not covered"));
        Assert.All(easy, p => Assert.Null(p.Cover));
    }

    /// <summary>A change to one placement of the kitchen layout, and words the validator must say about it.</summary>
    public static TheoryData<string, Func<SceneLayout, Placement, Placement>, string> Faults() => new()
    {
        { "unknown kind", (_, p) => p with { Kind = "teapott" }, "unknown kind 'teapott'" },
        { "hardness 11", (_, p) => p with { Hardness = 11 }, "hardness 11 is outside 0–10" },
        { "too big for its hardness", (_, p) => p with { Scale = HardnessStyle.Scale(p.Hardness) + 0.3f }, "does not fit hardness" },
        { "turned too far", (_, p) => p with { Rotation = 170 }, "too much for hardness" },
        { "outside the scene", (_, p) => p with { X = 1915 }, "reaches outside the scene" },
        { "bad tint", (_, p) => p with { Tint = "red" }, "is not #RRGGBB" },
        { "faint tint", (_, p) => p with { Tint = "#FFFFFF40" }, "too faint" },
        { "cover dropped", (_, p) => p.Hardness >= 5 ? p with { Cover = null } : p with { Hardness = 9, Scale = HardnessStyle.Scale(9), Rotation = 0, Cover = null }, "needs a cover piece" },
        { "cover from another place", (_, p) => p with { Hardness = 9, Scale = HardnessStyle.Scale(9), Rotation = 0, Cover = new CoverPlacement { Piece = "fern", X = p.X, Y = p.Y, Scale = 1, Order = 5000 } }, "does not belong in 'kitchen'" },
        { "cover behind", (_, p) => p with { Hardness = 9, Scale = HardnessStyle.Scale(9), Rotation = 0, Cover = new CoverPlacement { Piece = "rag", X = p.X, Y = p.Y + 40, Scale = 0.5f, Order = 1 } }, "drawn behind it" },
        { "duplicate name", (l, p) => p with { Name = l.Placements[0].Name }, "is used twice" },
    };

    /// <summary>
    /// The rows that test covers also set hardness 9 with the matching scale and no rotation, so
    /// that the placement reaches the cover rules without breaking those for size and turning.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void The_validator_names_file_and_line_of_a_bad_placement(string what, Func<SceneLayout, Placement, Placement> change, string expected)
    {
        var layout = kitchen.Value;
        // A placement from the middle has neighbours on both sides, so a line number that is off
        // by some lines is noticed. It also lies after the first one, whose name the duplicate row
        // borrows.
        int index = layout.Placements.Count / 2;
        var list = layout.Placements.ToList();
        list[index] = change(layout, list[index]);
        string path = Write(layout with { Placements = list });

        var problems = LayoutValidator.ValidateFile(path, ArtFixtures.Shapes);
        int line = HeaderLines + 1 + index;
        // One matching problem is enough, since a single change may break several rules at once.
        // File, line and wording must all agree in the same problem.
        Assert.True(problems.Any(p => p.File == path && p.Line == line && p.Message.Contains(expected)),
            $"{what}: expected '{expected}' at line {line}, got:\n{string.Join("\n", problems)}");
    }

    // The writer puts one placement a line after a six-line header, so placement i is on line 7 + i.
    const int HeaderLines = 6;

    [Fact]
    public void Two_placements_of_one_kind_on_the_same_spot_are_an_overlap()
    {
        var list = kitchen.Value.Placements.ToList();
        var first = list[0];
        // The search starts at index 1 to skip the first placement itself. It relies on the kind
        // being placed at least twice, which the validator demands; a result of -1 would make the
        // next line throw.
        int second = list.FindIndex(1, p => p.Kind == first.Kind);
        list[second] = list[second] with { X = first.X + 3, Y = first.Y + 2 };
        string path = Write(kitchen.Value with { Placements = list });
        var problems = LayoutValidator.ValidateFile(path, ArtFixtures.Shapes);
        Assert.Contains(problems, p => p.Line == HeaderLines + 1 + second && p.Message.Contains($"overlaps '{first.Name}' (line {HeaderLines + 1})"));
    }

    [Fact]
    public void Scene_wide_counts_are_checked_kinds_per_kind_and_every_hardness()
    {
        var layout = kitchen.Value;
        // Thirty kinds are kept and hardness 4 is removed, so one layout breaks two scene-wide
        // rules. The count in the message is right only while each of the thirty kinds also has a
        // placement of another hardness.
        var kinds = layout.Placements.Select(p => p.Kind).Distinct().Take(30).ToHashSet();
        var fewKinds = layout with { Placements = layout.Placements.Where(p => kinds.Contains(p.Kind) && p.Hardness != 4).ToList() };
        // Validate works on the layout in memory, so "x.json" is just a name for the messages and
        // no such file is needed.
        var problems = LayoutValidator.Validate(fewKinds, "x.json", ArtFixtures.Shapes);
        Assert.Contains(problems, p => p.Message.Contains("only 30 kinds"));
        Assert.Contains(problems, p => p.Message.Contains("no placement has hardness 4"));

        var once = layout.Placements.GroupBy(p => p.Kind).First();
        // Removes all placements of one kind except its first. Placement is a record, so ==
        // compares values, and the unique names make sure that just one matches.
        var single = layout with { Placements = layout.Placements.Where(p => p.Kind != once.Key || p == once.First()).ToList() };
        Assert.Contains(LayoutValidator.Validate(single, "x.json", ArtFixtures.Shapes), p => p.Message.Contains($"'{once.Key}' is placed 1 times"));
    }

    [Fact]
    public void Broken_json_is_reported_with_its_line()
    {
        string path = Path.Combine(folder, "kitchen.json");
        // The doubled comma stands on the fourth line of this text, which is the line the problem
        // must name.
        File.WriteAllText(path, "{\n  \"scene\": \"kitchen\",\n  \"placements\": [\n    {\"kind\": \"key\", \"x\": 1,,}\n  ]\n}\n", new UTF8Encoding(false));
        var problems = LayoutValidator.ValidateFile(path, ArtFixtures.Shapes);
        Assert.Contains(problems, p => p.Line == 4 && p.Message.Contains("not readable"));
    }

    [Fact]
    public void A_placement_with_a_value_of_the_wrong_type_is_skipped_and_the_ones_after_it_still_load()
    {
        string path = Path.Combine(folder, "kitchen.json");
        File.WriteAllText(path, "{\n  \"scene\": \"kitchen\",\n  \"placements\": [\n" +
            "    {\"name\": \"key-1\", \"kind\": \"key\", \"x\": 100, \"y\": 100},\n" +
            "    {\"name\": \"key-2\", \"kind\": \"key\", \"x\": \"left\", \"y\": 300},\n" +
            "    {\"name\": \"key-3\", \"kind\": \"key\", \"x\": 500, \"y\": 500}\n  ]\n}\n");
        var log = new RecordingArtLog();
        var loaded = SceneLayouts.Load(folder, "kitchen", log)!;
        Assert.Equal(new[] { "key-1", "key-3" }, loaded.Placements.Select(p => p.Name));
        Assert.Contains(log.Errors, e => e.Contains("kitchen.json:5: placement has a value of the wrong kind"));
    }

    [Fact]
    public void At_run_time_an_unknown_kind_is_skipped_with_an_error_and_the_rest_loads()
    {
        var list = kitchen.Value.Placements.ToList();
        list[5] = list[5] with { Kind = "unicorn" };
        list[6] = list[6] with { Hardness = -1 };
        list[7] = list[7] with { Cover = new CoverPlacement { Piece = "ghost", Order = 9999 } };
        Write(kitchen.Value with { Placements = list });
        var log = new RecordingArtLog();

        var loaded = SceneLayouts.Load(folder, "kitchen", log)!;

        // Two are lost, the unknown kind and the bad hardness. The third fault is only in the
        // cover, so its placement stays, without the cover, and is logged as a warning instead of
        // an error.
        Assert.Equal(list.Count - 2, loaded.Placements.Count);
        Assert.DoesNotContain(loaded.Placements, p => p.Kind == "unicorn");
        Assert.Contains(log.Errors, e => e.Contains("kitchen.json:12: unknown kind 'unicorn'"));
        Assert.Contains(log.Errors, e => e.Contains("kitchen.json:13: hardness -1"));
        Assert.Null(loaded.Placements.Single(p => p.Name == list[7].Name).Cover);
        Assert.Contains(log.Warnings, w => w.Contains("kitchen.json:14: unknown cover piece 'ghost'"));
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Kitchen")]
    [InlineData("kitchen.json")]
    [InlineData("")]
    [InlineData("kitchen/../bedroom")]
    public void A_scene_id_that_is_not_a_plain_id_never_becomes_a_path(string id)
    {
        var log = new RecordingArtLog();
        Assert.Null(SceneLayouts.PathFor(folder, id));
        Assert.Null(SceneLayouts.Load(folder, id, log));
        // Load also returns null for a missing file, so the message is what proves that the id
        // itself was refused.
        Assert.Contains(log.Errors, e => e.Contains("is not a scene id"));
    }

    [Theory]
    [InlineData(new[] { 2, 0, 0, 0, 0, 2 }, 2.5f)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 4 }, 10f)]
    [InlineData(new[] { 5 }, 0f)]
    [InlineData(new int[0], 0f)]
    [InlineData(new[] { 0, 0, 0 }, 0f)]
    public void Average_hardness_weights_by_count_and_an_empty_scene_is_zero_not_nan(int[] counts, float expected)
    {
        // The index is the hardness and the value is how many placements have it: two at 0 and two
        // at 5 give (2 × 0 + 2 × 5) / 4 = 2.5. Without placements the division would be 0 / 0, so
        // zero has to be returned as a case of its own.
        Assert.Equal(expected, SceneLayout.AverageHardness(counts), 4);
    }

    [Fact]
    public void A_missing_layout_file_is_an_error_not_a_crash()
    {
        var log = new RecordingArtLog();
        // "bedroom" is a well-formed id, so it passes the id check and fails only because the
        // temporary folder is empty.
        Assert.Null(SceneLayouts.Load(folder, "bedroom", log));
        Assert.Contains(log.Errors, e => e.Contains("No layout for scene 'bedroom'"));
    }
}
