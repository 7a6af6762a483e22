namespace PillarPark.Bench;

/// <summary>Prints the benchmark figures, one <c>name: value unit</c> a line. The window figures need a display.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var o = Console.Out;
        if (args is [MenuBench.StartChildArgument]) return MenuBench.RunStartChild(o);
        // With names given (runtime, store, ui, physics, flow, menu, window, level, replay, soak, fuzz, chase) only those parts run;
        // "soak-minutes=N" shortens the soak's hour for a quick look.
        if (Wanted(args, "runtime")) RuntimeBench.Run(o);
        if (Wanted(args, "store")) StoreBench.Run(o);
        if (Wanted(args, "ui")) UiBench.Run(o);
        if (Wanted(args, "physics")) PhysicsBench.Run(o);
        if (Wanted(args, "flow")) FlowBench.Run(o);
        if (Wanted(args, "menu")) MenuBench.Run(o);
        if (Wanted(args, "window")) WindowBench.Run(o);
        if (Wanted(args, "level")) LevelBench.Run(o);
        if (Wanted(args, "replay")) ReplayBench.Run(o);
        if (Wanted(args, "soak")) SoakBench.Run(o, Minutes(args));
        if (Wanted(args, "chase")) ChaseBench.Run(o);
        return 0;
    }

    static bool Wanted(string[] args, string name) =>
        Array.IndexOf(args, name) >= 0 || Array.TrueForAll(args, a => a.StartsWith("soak-minutes=", StringComparison.Ordinal));

    static int Minutes(string[] args)
    {
        foreach (var a in args)
            if (a.StartsWith("soak-minutes=", StringComparison.Ordinal) && int.TryParse(a["soak-minutes=".Length..], out var m) && m > 0) return m;
        return 60;
    }
}
