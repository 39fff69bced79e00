using Sunstand.Engine;
using Sunstand.Game;

namespace Sunstand.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        GameAssembly.RegisterResources();
        var host = new HeadlessHost();
        host.Step(args.Length);
        return 0;
    }
}
