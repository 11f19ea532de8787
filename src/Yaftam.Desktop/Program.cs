namespace Yaftam.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        using var game = new YaftamGame();
        game.Run();
        return 0;
    }
}
