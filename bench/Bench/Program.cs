namespace PillarPark.Bench;

/// <summary>Prints the benchmark figures, one <c>name: value unit</c> a line. The window figures need a display.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var o = Console.Out;
        if (args is [MenuBench.StartChildArgument]) return MenuBench.RunStartChild(o);
        // With names given (runtime, store, ui, physics, flow, menu, window, level, replay) only those parts run.
        if (Wanted(args, "runtime")) RuntimeBench.Run(o);
        if (Wanted(args, "store")) StoreBench.Run(o);
        if (Wanted(args, "ui")) UiBench.Run(o);
        if (Wanted(args, "physics")) PhysicsBench.Run(o);
        if (Wanted(args, "flow")) FlowBench.Run(o);
        if (Wanted(args, "menu")) MenuBench.Run(o);
        if (Wanted(args, "window")) WindowBench.Run(o);
        if (Wanted(args, "level")) LevelBench.Run(o);
        if (Wanted(args, "replay")) ReplayBench.Run(o);
        return 0;
    }

    static bool Wanted(string[] args, string name) => args.Length == 0 || Array.IndexOf(args, name) >= 0;
}
