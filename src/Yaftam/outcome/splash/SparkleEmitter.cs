/*
 * Runs an endless routine that starts one sparkle at a time at a random place, size and angle.
 * Spark takes an image from the pool, resets its look and starts the tweens that grow, turn and
 * shrink it. Take creates images until the pool holds count of them, then hands them out again in
 * the order they were made.
 */
using System.Collections;
using Yaftam.Platform.Tweening;

namespace Yaftam.Outcome.Splash;

/// <summary>
/// Twinkles sparkles over its own rectangle while enabled: each one grows, turns and fades out again. The
/// sparkles are recycled, so a long intro never piles up objects.
/// </summary>
public sealed class SparkleEmitter : Behaviour
{
    public UiSprite? sparkle;
    public int count = 14;
    public float every = 0.12f;
    public float size = 56;
    public Color tint = new(1f, 0.93f, 0.7f);

    readonly List<Image> pool = new();
    int next;

    protected override void OnEnabled() => StartRoutine(Twinkle());

    IEnumerator Twinkle()
    {
        while (true)
        {
            Spark();
            yield return Wait.Seconds(every);
        }
    }

    void Spark()
    {
        var rt = GetComponent<RectTransform>();
        if (rt is null || sparkle is null) return;
        var image = Take();
        var random = World.Random;
        var box = rt.Size;
        // With size 56 this gives 28 to 67.2; s is taken off the box below so that the sparkle's
        // rectangle stays inside a larger box.
        float s = size * random.Range(0.5f, 1.2f);
        var place = image.RectTransform;
        UiBuilder.Place(place, new UiRect(random.Range(0, box.X - s), random.Range(0, box.Y - s), s, s));
        image.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        image.Transform.LocalEulerAngles = new Vector3(0, 0, random.Range(0f, 90f));
        image.Color = tint;
        float life = random.Range(0.6f, 1.1f);
        Tween.Kill(image);
        // Growing takes 45% of life and shrinking 55%, so both end together with the turn. The
        // sparkle vanishes by scale; its alpha is not changed.
        Tween.Scale(image.Transform, 1f, life * 0.45f).SetEase(Ease.OutQuad)
            .OnComplete(() => Tween.Scale(image.Transform, 0.05f, life * 0.55f).SetEase(Ease.InQuad));
        Tween.RotateBy(image.Transform, 120f, life);
    }

    Image Take()
    {
        if (pool.Count < count)
        {
            var made = UiBuilder.Image(Transform, "Sparkle", new UiRect(0, 0, size, size), tint, sparkle);
            made.RaycastTarget = false;
            pool.Add(made);
            return made;
        }
        // By default an image comes round again after 14 × 0.12 = 1.68 seconds, past the longest
        // life of 1.1; with a shorter round, sparkles would be taken while still visible.
        var reused = pool[next];
        next = (next + 1) % pool.Count;
        return reused;
    }
}
