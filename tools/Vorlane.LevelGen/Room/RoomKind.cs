namespace Vorlane.LevelGen.Room;

/// <summary>What a room is furnished as, from what its level is about.</summary>
public enum RoomKind
{
    Pastel,
    Princess,
    Vanity,
    Treasure,
    Nursery,
}
