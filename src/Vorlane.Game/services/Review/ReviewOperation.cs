namespace Vorlane.Game.Services.Review;

/// <summary>One step of the review service, done at once or later; a routine waits on <see cref="IsDone"/>.</summary>
public sealed class ReviewOperation<T>
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public T? Result { get; private set; }

    public void Finish(T? result, ReviewErrorCode error = ReviewErrorCode.NoError)
    {
        if (IsDone)
        {
            return;
        }

        Result = result;
        Error = error;
        IsDone = true;
    }

    public override string ToString() => Error == ReviewErrorCode.NoError ? "Success" : Error.ToString();
}
