namespace Vorlane.Game.Services.PropertyList;

/// <summary>A property list that is not well formed; the message says what and where.</summary>
public sealed class PropertyListException : Exception
{
    public PropertyListException()
    {
    }

    public PropertyListException(string message)
        : base(message)
    {
    }

    public PropertyListException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
