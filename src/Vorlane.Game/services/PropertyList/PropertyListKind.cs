namespace Vorlane.Game.Services.PropertyList;

/// <summary>The value types of an XML property list.</summary>
public enum PropertyListKind
{
    String,
    Integer,
    Real,
    Boolean,
    Date,
    Data,
    Array,
    Dictionary,
}
