/*
 * Hands the command line to HostRunner, whose result becomes the process exit code.
 */
namespace Yaftam.Desktop;

public static class Program
{
    public static int Main(string[] args) => HostRunner.Run(args);
}
