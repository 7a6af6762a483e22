using System.Numerics;

namespace PillarPark.Game;

/// <summary>Hears that a jump has completed, with the block's position. Nothing in the game raises it yet.</summary>
public interface IJumpingBlock
{
    void JumpComplete(Vector3 blockPostion);
}
