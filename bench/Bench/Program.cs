namespace PillarPark.Bench;

static class Program
{
    static int Main(string[] args)
    {
        PhysicsBench.Run(Console.Out);
        return 0;
    }
}
