/*
 * Hands the command line to App.Run, whose result becomes the exit code.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Desktop;

public static class Program
{
    public static int Main(string[] args) => App.Run(args);
}
