namespace Vorlane.Game.Items;

public sealed partial class ItemBasket
{
    private bool taskLock;

    /// <summary>The basket is locked behind a rewarded video after a lost task.</summary>
    public bool TaskLocked => taskLock;

    /// <summary>Whether the raise may go on now.</summary>
    private bool BeforeRaise() => true;
}
