using Vorlane.Engine.Core;

namespace Vorlane.Game.Level;

/// <summary>The component on the root of every level object.</summary>
public sealed partial class LevelController : Behaviour
{
}
