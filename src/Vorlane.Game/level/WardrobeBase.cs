using Vorlane.Engine.Core;

namespace Vorlane.Game.Level;

/// <summary>One compartment of a level's furniture into which items are put.</summary>
public partial class WardrobeBase : Behaviour
{
}
