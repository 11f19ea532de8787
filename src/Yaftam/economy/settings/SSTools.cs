/*
 * Builds a message object in the current world, fills in its text, places it near the top or
 * bottom edge and schedules its removal in the same call, so callers need not keep the result. A
 * registered template is preferred; otherwise a plain canvas is built in code. Either way the
 * first Text and Image found below the object are the ones used.
 */
namespace Yaftam.Economy.Settings;

/// <summary>A short message on the screen, from the "Message" template, taken away after a few seconds.</summary>
public static class SSTools
{
    public const string TemplatePath = "Message";

    public enum Position { top = 0, bottom = 1 }

    public enum Time { threeSecond = 0, twoSecond = 1, oneSecond = 2 }

    public static GameObject? ShowMessage(string msg, Position position, Time time)
    {
        if (World.Current is not { } world) return null;
        var template = world.Resources.Exists(TemplatePath) ? world.Resources.Load<GameObject>(TemplatePath) : null;
        var message = template is not null ? world.Instantiate(template) : MakeDefault(world);
        if (message.GetComponentInChildren<Text>() is { } text) text.Value = msg;
        if (message.GetComponentInChildren<Image>()?.RectTransform is { } rect)
        {
            // Anchor y counts from the top: 0.1 sits a tenth of the way down, 0.9 near the bottom.
            float y = position == Position.top ? 0.1f : 0.9f;
            rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f, y);
            rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        world.Destroy(message, Seconds(time));
        return message;
    }

    /// <summary>
    /// A value outside the enum lasts one second, like oneSecond.
    /// </summary>
    public static float Seconds(Time time) => time switch { Time.threeSecond => 3f, Time.twoSecond => 2f, _ => 1f };

    static GameObject MakeDefault(World world)
    {
        var canvas = UiBuilder.Canvas("Message", sortingOrder: 900);
        var panel = UiBuilder.Image(canvas.Transform, "Panel", new UiRect(0, 0, 760, 110), new Color(0.1f, 0.07f, 0.15f, 0.85f));
        UiBuilder.Text(panel.Transform, "Text", new UiRect(20, 10, 720, 90), "", 40, Color.White);
        return canvas.GameObject;
    }
}
