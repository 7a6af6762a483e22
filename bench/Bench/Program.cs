namespace PillarPark.Bench;

/// <summary>Prints the benchmark figures, one <c>name: value unit</c> a line. The window figures need a display.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var o = Console.Out;
        if (args is [MenuBench.StartChildArgument]) return MenuBench.RunStartChild(o);
        RuntimeBench.Run(o);
        StoreBench.Run(o);
        UiBench.Run(o);
        PhysicsBench.Run(o);
        FlowBench.Run(o);
        MenuBench.Run(o);
        WindowBench.Run(o);
        LevelBench.Run(o);
        return 0;
    }
}
