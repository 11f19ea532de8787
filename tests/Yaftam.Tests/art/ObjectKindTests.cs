/*
 * Checks the object catalogue against the drawn atlas. One test looks at the list as a whole; the
 * other runs once per id from Kinds, finds the kind again and compares its picture, silhouette and
 * outline pixel by pixel. Inside decides whether a pixel centre lies within the outline polygon.
 */
using Yaftam.Art.Layouts;
using Yaftam.Art.Objects;

namespace Yaftam.Tests.Art;

public class ObjectKindTests
{
    public static TheoryData<string> Kinds() => new(ObjectCatalog.All.Select(k => k.Id));

    [Fact]
    public void The_catalogue_has_at_least_48_kinds_with_distinct_ids_and_names()
    {
        Assert.True(ObjectCatalog.All.Count >= 48, $"only {ObjectCatalog.All.Count} kinds");
        Assert.Equal(ObjectCatalog.All.Count, ObjectCatalog.All.Select(k => k.Id).Distinct().Count());
        Assert.Equal(ObjectCatalog.All.Count, ObjectCatalog.All.Select(k => k.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_has_a_persian_name_a_picture_a_matching_silhouette_and_a_valid_outline(string id)
    {
        var kind = ObjectCatalog.Find(id)!;
        Assert.Null(PersianText.Problem(kind.Name));

        var atlas = ArtFixtures.Objects;
        Assert.True(atlas.TryGetRegion(kind.PictureRegion, out var picture));
        Assert.True(atlas.TryGetRegion(kind.SilhouetteRegion, out var silhouette));
        var pic = ArtFixtures.Pixels(atlas, picture).ToList();
        var sil = ArtFixtures.Pixels(atlas, silhouette).ToList();
        // Alpha of 48 or less does not count as visible. The limits below scale with this number:
        // 5000 visible pixels allow up to 99 silhouette mismatches and 50 pixels outside the
        // outline.
        int visible = pic.Count(p => p.A > 48);
        Assert.True(visible > picture.Width * picture.Height / 10, $"picture of '{id}' is nearly empty ({visible} px)");
        // The silhouette is the same shape, filled dark.
        int mismatched = pic.Zip(sil).Count(z => Math.Abs(z.First.A - z.Second.A) > 8);
        Assert.True(mismatched < visible / 50, $"silhouette of '{id}' differs from its picture in {mismatched} px");
        Assert.All(sil.Where(p => p.A > 200), p => Assert.True(p.R < 80 && p.G < 80 && p.B < 80, "silhouette pixel is not dark"));

        Assert.True(LayoutValidator.OutlineIsValid(picture.Outline, picture.Width, picture.Height), $"outline of '{id}' is not valid");
        // The outline is what a touch hits: nearly every visible pixel must lie inside it.
        int outside = pic.Where(p => p.A > 48).Count(p => !Inside(picture.Outline, p.X + 0.5f, p.Y + 0.5f));
        Assert.True(outside <= visible / 100, $"{outside} visible pixels of '{id}' lie outside its outline");
    }

    static bool Inside(IReadOnlyList<Yaftam.Art.Atlas.OutlinePoint> poly, float x, float y)
    {
        bool inside = false;
        // Even-odd rule: each edge crossed to the right of the point flips the result. j trails i
        // and starts at the last point, so the closing edge is tested too. The Y test also skips
        // horizontal edges, which would divide by zero.
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
            if ((poly[i].Y > y) != (poly[j].Y > y) && x < (poly[j].X - poly[i].X) * (y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }
}
