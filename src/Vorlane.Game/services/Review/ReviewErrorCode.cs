namespace Vorlane.Game.Services.Review;

/// <summary>How a step of our review service ended.</summary>
public enum ReviewErrorCode
{
    NoError,

    /// <summary>The build settings give no store page that may be opened.</summary>
    StoreNotFound,

    /// <summary>The dialog was asked for without a ticket from this service.</summary>
    InvalidRequest,

    /// <summary>The card could not be shown.</summary>
    CardUnavailable,
}
