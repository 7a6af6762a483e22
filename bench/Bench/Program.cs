using PillarPark.Bench;

StoreBench.Run(Console.Out);
