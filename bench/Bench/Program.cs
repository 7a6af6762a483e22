namespace PillarPark.Bench;

/// <summary>Prints the benchmark figures, one <c>name: value unit</c> a line. The window figures need a display.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var o = Console.Out;
        if (args is [MenuBench.StartChildArgument]) return MenuBench.RunStartChild(o);
        // With names given (runtime, store, ui, physics, flow, menu, window, level, level-quick, replay, openworld, soak,
        // chase, effects, fuzz) only those parts run; "level-quick chase_20" runs that one of the hardest levels alone
        // ("level-quick chase_20 1920" at 1920x1080);
        // "soak-minutes=N" shortens the soak's hour and "fuzz-files=N" sets how many level files the fuzzer tries.
        if (Wanted(args, "runtime")) RuntimeBench.Run(o);
        if (Wanted(args, "store")) StoreBench.Run(o);
        if (Wanted(args, "ui")) UiBench.Run(o);
        if (Wanted(args, "physics")) PhysicsBench.Run(o);
        if (Wanted(args, "flow")) FlowBench.Run(o);
        if (Wanted(args, "menu")) MenuBench.Run(o);
        if (Wanted(args, "window")) WindowBench.Run(o);
        if (Wanted(args, "level")) LevelBench.Run(o);
        var quick = Array.IndexOf(args, "level-quick");
        if (quick >= 0) LevelBench.Run(o, quick: true, only: quick + 1 < args.Length ? args[quick + 1] : null, large: Array.IndexOf(args, "1920") >= 0);
        if (Wanted(args, "replay")) ReplayBench.Run(o);
        if (Wanted(args, "openworld")) OpenWorldBench.Run(o);
        if (Wanted(args, "soak")) SoakBench.Run(o, Minutes(args));
        if (Wanted(args, "chase")) ChaseBench.Run(o);
        if (Wanted(args, "effects")) EffectsBench.Run(o);
        if (Wanted(args, "fuzz")) FuzzBench.Run(o, Files(args));
        return 0;
    }

    static bool Wanted(string[] args, string name) =>
        Array.IndexOf(args, name) >= 0 || Array.TrueForAll(args, a => a.Contains('='));

    static int Minutes(string[] args) => Setting(args, "soak-minutes=", 60);

    static int Files(string[] args) => Setting(args, "fuzz-files=", 2000);

    static int Setting(string[] args, string prefix, int otherwise)
    {
        foreach (var a in args)
            if (a.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(a[prefix.Length..], out var n) && n > 0) return n;
        return otherwise;
    }
}
