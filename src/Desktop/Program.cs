/*
 * Hands the arguments and console streams to GameProgram.Run and returns its exit code.
 */
namespace MotoBrawl.Desktop;

internal static class Program
{
    private static int Main(string[] args) => GameProgram.Run(args, Console.Out, Console.Error);
}
