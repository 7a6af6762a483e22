namespace PillarPark.Bench;

/// <summary>Prints the benchmark figures, one <c>name: value unit</c> a line. The window figures need a display.</summary>
static class Program
{
    static int Main()
    {
        var o = Console.Out;
        RuntimeBench.Run(o);
        StoreBench.Run(o);
        UiBench.Run(o);
        PhysicsBench.Run(o);
        UiBench.Run(o);
        FlowBench.Run(o);
        WindowBench.Run(o);
        LevelBench.Run(o);
        return 0;
    }
}
