namespace Vorlane.Game.Services.Ads;

/// <summary>The reasons the publisher's analytics files ad failures under.</summary>
public enum AdErrorType
{
    Undefined = 0,
    Unknown = 1,
    Offline = 2,
    NoFill = 3,
    InternalError = 4,
    InvalidRequest = 5,
    UnableToPrecache = 6,
}
