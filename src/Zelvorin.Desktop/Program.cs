using Zelvorin.Desktop.CommandLine;
using Zelvorin.Desktop.Hosting;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLineParser.Parse(args, Environment.GetEnvironmentVariable);
        if (options == null)
        {
            Console.Error.WriteLine("zelvorin: " + error);
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Write(CommandLineParser.Help());
            return 0;
        }

        var log = new ConsoleLogSink();
        return options.Headless
            ? HeadlessHost.Run(options, RenderCheckScene.Register, log)
            : WindowHost.Run(options, RenderCheckScene.Register, log);
    }
}
