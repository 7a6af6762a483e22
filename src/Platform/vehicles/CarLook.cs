using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>The meshes one car look is drawn with, made once for a setup and livery (see <see cref="CarMeshes"/>).</summary>
sealed class CarLook
{
    CarLook(CarShape shape, CarLivery? livery, CarSetup spec)
    {
        Shape = shape;
        Shell = CarBody.Shell(shape, ShellCut.Whole);
        DentShell = CarBody.Shell(shape, ShellCut.Fine);
        FarDentShell = CarBody.Shell(shape, ShellCut.Middle);
        ShadowHull = CarBody.ShadowHull(shape);
        Details = CarBody.Details(shape, livery);
        FarDetails = CarBody.Details(shape, livery, far: true);
        Glass = CarBody.Glasshouse(shape);
        var rims = livery?.Accent;
        LeftWheel = CarWheelModel.Build(spec, -1f, rims);
        RightWheel = CarWheelModel.Build(spec, 1f, rims);
        FarLeftWheel = CarWheelModel.BuildFar(spec, -1f, rims);
        FarRightWheel = CarWheelModel.BuildFar(spec, 1f, rims);
        WheelHull = CarWheelModel.ShadowHull(spec);
        HeadY = shape.TopAt(shape.Front + 0.06f) - 0.08f;
        TailY = shape.Style == BodyStyle.Van ? shape.Belt + 0.2f : shape.TopAt(shape.Rear - 0.06f) - 0.1f;
        var heads = new MeshBuilder();
        var tails = new MeshBuilder();
        var reverses = new MeshBuilder();
        var lamp = MeshShapes.Box(new Vector3(shape.HalfWidth * 0.42f, 0.1f, 0.12f));
        var small = MeshShapes.Box(new Vector3(shape.HalfWidth * 0.16f, 0.09f, 0.1f));
        for (var side = -1f; side <= 1f; side += 2f)
        {
            heads.Add(lamp, Matrix4x4.CreateTranslation(side * shape.HalfWidth * 0.62f, HeadY, shape.Front + 0.04f), Color.White);
            tails.Add(lamp, Matrix4x4.CreateTranslation(side * shape.HalfWidth * 0.66f, TailY, shape.Rear - 0.04f), Color.White);
            reverses.Add(small, Matrix4x4.CreateTranslation(side * shape.HalfWidth * 0.32f, TailY, shape.Rear - 0.035f), Color.White);
        }
        HeadLamps = heads.ToMesh("Head lamps");
        TailLamps = tails.ToMesh("Tail lamps");
        ReversingLamps = reverses.ToMesh("Reversing lamps");
    }

    public CarShape Shape { get; }

    /// <summary>The clean shell, in as few pieces as its outline needs.</summary>
    public Mesh Shell { get; }

    /// <summary>The same shell cut finely, which a car copies and dents at its first hit; and cut coarser, for afar.</summary>
    public Mesh DentShell { get; }
    public Mesh FarDentShell { get; }

    /// <summary>What the sun's map draws for the shell, inside it.</summary>
    public Mesh ShadowHull { get; }
    public Mesh Details { get; }
    public Mesh FarDetails { get; }
    public Mesh Glass { get; }
    public Mesh HeadLamps { get; }
    public Mesh TailLamps { get; }
    public Mesh ReversingLamps { get; }
    public Mesh LeftWheel { get; }
    public Mesh RightWheel { get; }
    public Mesh FarLeftWheel { get; }
    public Mesh FarRightWheel { get; }
    public Mesh WheelHull { get; }

    /// <summary>Heights of the head lamps and of the tail and reversing lamps.</summary>
    public float HeadY { get; }
    public float TailY { get; }

    public static CarLook Make(CarSetup spec, CarLivery? livery) => new(new CarShape(spec, spec.Body), livery, spec);
}
