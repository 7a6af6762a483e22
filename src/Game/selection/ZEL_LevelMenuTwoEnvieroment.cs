using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>One named group of the environment grid: its buttons in level order.</summary>
public sealed class ZEL_LevelMenuTwoEnvieroment : Component
{
    public ZEL_LevelMenuTwoButton[] zEL_LevelMenuTwoButtons = [];
    public string EnveromentName = "";
}
