using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Yaftam.Desktop;

/// <summary>The desktop window: reads input, steps the world, draws it.</summary>
public sealed class YaftamGame : Game
{
    readonly GraphicsDeviceManager graphics;

    public YaftamGame()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
        Window.AllowUserResizing = true;
        Window.Title = "یافتم";
        IsMouseVisible = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(38, 30, 60));
        base.Draw(gameTime);
    }
}
