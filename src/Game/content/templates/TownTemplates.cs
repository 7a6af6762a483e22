/*
 * Registers the pavement, hedge and island templates, and the whole town as one more template.
 * Town lays the asphalt, fills the blocks between the streets, then adds the border, the
 * roundabout and the street furniture, all through a TownBuilder that looks templates up by name.
 * Those names, including ones registered by other classes, must therefore exist by the time the
 * town is built. Positions come from TownPlan, whose block table decides both what is built in a
 * block and whether furniture may stand there.
 */
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The open-world town: one asphalt ground, raised pavement blocks with buildings, parks, car parks and a multi-storey
/// deck, lamps along the streets, avenue trees and a roundabout at the centre. Built from the level templates.
/// </summary>
static class TownTemplates
{
    static readonly string[] Tints = ["#e8d3b0", "#b8c4cc", "#d8d0e8", "#c9a98a", "#a9c8b9", "#f0e0c0", "#d0c0b0", "#c8d0d8"];

    public static void Register(TemplateLibrary templates)
    {
        templates.Add("Sidewalk", r =>
        {
            var o = new SceneObject(r, "Sidewalk");
            var s = o.AddComponent<Surface>();
            s.Tint = LevelColours.Pavement;
            s.Texture = Textures.Speckle;
            s.TextureScale = 2;
            // With a thickness of 0.45 the slab runs from -0.30 to 0.15, so its underside is level
            // with that of the asphalt. Things standing on pavement are placed at 0.15 to match.
            s.Height = 0.15f;
            s.Thickness = 0.45f;
            return o;
        });
        templates.Add("Hedge", r =>
        {
            var o = new SceneObject(r, "Hedge");
            var b = o.AddComponent<Block>();
            b.Size = new Vector3(10, 1, 1);
            b.Tint = LevelColours.Leaf;
            return o;
        });
        templates.Add("Roundabout Island", r =>
        {
            var o = new SceneObject(r, "Roundabout Island");
            o.AddComponent<RoundaboutIsland>();
            return o;
        });
        templates.Add("Town", Town);
    }

    static SceneObject Town(Runtime r)
    {
        var town = new TownBuilder(r, new SceneObject(r, "Town"));
        town.Ground("Asphalt", 0, 0, 2 * TownPlan.Edge, 2 * TownPlan.Edge);
        var g = TownPlan.Streets;
        // Five street lines enclose 4 by 4 blocks. Each is trimmed by half a street on every side:
        // lines -160 and -80 give a block from -153 to -87, 66 m wide.
        for (var i = 0; i < g.Length - 1; i++)
            for (var j = 0; j < g.Length - 1; j++)
                Block(town, i, j, g[i] + TownPlan.HalfStreet, g[j] + TownPlan.HalfStreet, g[i + 1] - TownPlan.HalfStreet, g[j + 1] - TownPlan.HalfStreet);
        Border(town);
        Roundabout(town);
        StreetFurniture(town);
        return town.Root;
    }

    static void Block(TownBuilder town, int i, int j, float x0, float z0, float x1, float z1)
    {
        var use = TownPlan.Block(i, j);
        var (cx, cz) = ((x0 + x1) / 2, (z0 + z1) / 2);
        // Car parks and the garage return before the pavement is laid. The seed varies which bays
        // are taken from one car park to the next: block (2, 1) gets 15.
        if (use == TownPlan.Use.CarPark) { TownCarPark.Build(town, cx, cz, i * 7 + j); return; }
        if (use == TownPlan.Use.Garage) { TownGarage.Build(town, cx, cz); return; }
        Sidewalks(town, x0, z0, x1, z1);
        if (use == TownPlan.Use.Park)
        {
            // A 66 m block keeps a 5 m pavement margin round 56 m of grass, whose top is 3 cm
            // above the pavement. Odd rows of trees shift by 3 m, reaching 27 m from the centre,
            // still inside the lawn's 28.
            town.Ground("Grass", cx, cz, x1 - x0 - 10, z1 - z0 - 10, 0.18f);
            for (var a = 0; a < 5; a++)
                for (var b = 0; b < 5; b++)
                    town.Put("Tree", cx - 24 + a * 12 + (b % 2) * 3, 0.18f, cz - 24 + b * 12);
            return;
        }
        // A number from the block's place varies its four buildings without randomness, so the
        // town is the same each time. The remainder is taken before the last multiplication: k = 3
        // gives 21 % 5 = 1 and a height of 14, within a range of 9 to 29.
        var n = i * 4 + j;
        for (var a = 0; a < 2; a++)
            for (var b = 0; b < 2; b++)
            {
                var k = n + a * 2 + b;
                var height = 9 + (k * 7 % 5) * 5;
                town.Block("Building", cx + (a == 0 ? -16 : 16), 0.15f, cz + (b == 0 ? -16 : 16), new Vector3(26, height, 26), Tints[k % Tints.Length]);
            }
    }

    // The pavement of a block, leaving the roundabout's square open where the block touches it.
    static void Sidewalks(TownBuilder town, float x0, float z0, float x1, float z1)
    {
        var open = TownPlan.RoundaboutOpen;
        var cutX = x0 < open && x1 > -open;
        var cutZ = z0 < open && z1 > -open;
        // One slab will do unless the block reaches the open square along both axes. With the
        // present plan that means i and j both 1 or 2; a block near the centre on one axis alone
        // stays whole.
        if (!(cutX || MathF.Abs(x0) < open + 1 || MathF.Abs(x1) < open + 1) || !(cutZ || MathF.Abs(z0) < open + 1 || MathF.Abs(z1) < open + 1))
        {
            town.Ground("Sidewalk", (x0 + x1) / 2, (z0 + z1) / 2, x1 - x0, z1 - z0);
            return;
        }
        // The corner at the centre is cut square: two slabs make the rest of the block.
        var nearX = MathF.Abs(x0) < MathF.Abs(x1) ? x0 : x1;
        var nearZ = MathF.Abs(z0) < MathF.Abs(z1) ? z0 : z1;
        var farX = nearX == x0 ? x1 : x0;
        var farZ = nearZ == z0 ? z1 : z0;
        // The cut lies on the block's own side of the centre. For a block from 7 to 73 both ways
        // the corner is at 22, giving slabs of 51 by 66 and 15 by 51 that meet without overlapping
        // and leave 7 to 22 open.
        var cornerX = MathF.Sign(nearX) * open;
        var cornerZ = MathF.Sign(nearZ) * open;
        Slab(town, cornerX, nearZ, farX, farZ);
        Slab(town, nearX, cornerZ, cornerX, farZ);
    }

    /// <summary>
    /// Takes opposite corners in either order, since west and north of the centre the near edge has
    /// the larger coordinate; hence the absolute sizes.
    /// </summary>
    static void Slab(TownBuilder town, float xa, float za, float xb, float zb) =>
        town.Ground("Sidewalk", (xa + xb) / 2, (za + zb) / 2, MathF.Abs(xb - xa), MathF.Abs(zb - za));

    // Beyond the outer streets: a pavement ring with buildings and trees, the town's edge.
    static void Border(TownBuilder town)
    {
        var e = TownPlan.Edge;
        // The ring runs from 167 to 220. Two strips span the full 440 m and the other two only the
        // 334 m between them, so the corners are not covered twice.
        var inner = TownPlan.Streets[^1] + TownPlan.HalfStreet;
        var depth = e - inner;
        var mid = (e + inner) / 2;
        town.Ground("Sidewalk", 0, -mid, 2 * e, depth);
        town.Ground("Sidewalk", 0, mid, 2 * e, depth);
        town.Ground("Sidewalk", -mid, 0, depth, 2 * inner);
        town.Ground("Sidewalk", mid, 0, depth, 2 * inner);
        for (var k = 0; k < 9; k++)
        {
            var along = -160 + k * 40;
            var tint = Tints[k % Tints.Length];
            town.Block("Building", along, 0.15f, mid + 8, new Vector3(30, 10 + k % 3 * 6, 22), tint);
            // Each side shifts the tint index differently, so the four buildings of one step
            // differ in colour: step 0 uses 0, 3, 5 and 1.
            town.Block("Building", along, 0.15f, -mid - 8, new Vector3(30, 12 + k % 4 * 5, 22), Tints[(k + 3) % Tints.Length]);
            town.Block("Building", mid + 8, 0.15f, along, new Vector3(22, 9 + k % 2 * 8, 30), Tints[(k + 5) % Tints.Length]);
            town.Block("Building", -mid - 8, 0.15f, along, new Vector3(22, 11 + k % 3 * 4, 30), Tints[(k + 1) % Tints.Length]);
            // Buildings are 30 m wide and 40 m apart, so 20 m further on is the middle of the gap.
            town.Put("Tree", along + 20, 0.15f, inner + 5);
            town.Put("Tree", along + 20, 0.15f, -inner - 5);
            town.Put("Tree", inner + 5, 0.15f, along + 20);
            town.Put("Tree", -inner - 5, 0.15f, along + 20);
        }
    }

    static void Roundabout(TownBuilder town)
    {
        var island = TownPlan.RoundaboutIsland;
        var kerb = town.Put("Roundabout Island", 0, 0, 0);
        // The island's Created sizes its kerb, lawn and collider from Radius, so this must be set
        // before that runs.
        kerb.GetComponent<RoundaboutIsland>()!.Radius = island;
        town.Put("Tree", 0, 0.3f, 0);
        town.Put("Tree", 3.5f, 0.3f, 2);
        town.Put("Tree", -3, 0.3f, -2.5f);
    }

    // Lamps along every street with their arms over the road, and trees along the two avenues through the centre.
    static void StreetFurniture(TownBuilder town)
    {
        var g = TownPlan.Streets;
        var side = TownPlan.HalfStreet + 1;
        foreach (var line in g)
            for (var along = -190f; along <= 170; along += 40)
            {
                if (NearJunction(along) || NearJunction(along + 20)) continue;
                Furniture(town, "Lamp", along, line - side, 180);
                Furniture(town, "Lamp", along + 20, line + side, 0);
                Furniture(town, "Lamp", line - side, along + 20, -90);
                Furniture(town, "Lamp", line + side, along, 90);
            }
        for (var along = -150f; along <= 150; along += 20)
        {
            if (NearJunction(along) || MathF.Abs(along) < TownPlan.RoundaboutOpen + 4) continue;
            Furniture(town, "Tree", along + 10, -side - 1.5f, 0);
            Furniture(town, "Tree", along + 10, side + 1.5f, 0);
            Furniture(town, "Tree", -side - 1.5f, along + 10, 0);
            Furniture(town, "Tree", side + 1.5f, along + 10, 0);
        }
    }

    // Only on pavement: car parks and the deck keep their own edges clear.
    static void Furniture(TownBuilder town, string template, float x, float z, float yaw)
    {
        // UseAt goes by street lines, not kerbs, so it does not reject a point on the roadway;
        // callers must offset the point themselves. A tree at (40, -9.5) falls in car park block
        // (2, 1) and is dropped.
        if (TownPlan.UseAt(x, z) is TownPlan.Use.Buildings or TownPlan.Use.Park) town.Put(template, x, 0.15f, z, yaw);
    }

    /// <summary>
    /// One coordinate is enough because the street lines are the same on both axes. The limit is 12
    /// m: 70 is 10 from the line at 80 and counts as near, 50 does not.
    /// </summary>
    static bool NearJunction(float along)
    {
        foreach (var s in TownPlan.Streets)
            if (MathF.Abs(along - s) < TownPlan.HalfStreet + 5) return true;
        return false;
    }
}
