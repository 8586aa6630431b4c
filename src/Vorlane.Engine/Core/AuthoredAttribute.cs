namespace Vorlane.Engine.Core;

/// <summary>Marks a non-public field (or an auto-property's backing field) as authored state that a copy of the object keeps.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class AuthoredAttribute : Attribute
{
}
