/*
 * Runs a pooled particle burst on the frame clock. Play looks for a field, grows the pool, resets
 * the run and sets the playing flag; Update then emits pieces at a steady rate, advances the live
 * ones and ends the run once all are out and dead. Advance picks between free flight and pull for
 * each piece and writes the result to the UI through Show. Update does nothing until Play has run,
 * either from Start or from a caller.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Flow.Effects;

/// <summary>
/// A burst of small UI pictures (coins, sparkles, confetti) thrown out from the object's origin.
/// Loose ones fall and fade; with a <see cref="ForceField"/> in the effect they are drawn into it
/// and swallowed there. Positions are in the object's own units, so scaling the effect scales the flight.
/// </summary>
public sealed class UiParticles : Behaviour
{
    public List<Sprite> sprites = new();
    public List<Vector4> colors = new() { Vector4.One };
    /// <summary>
    /// Read anew each frame by Update, while the pool grows only in Play, so it must not be raised
    /// during a run.
    /// </summary>
    public int count = 16;
    public float emitSeconds = 0.25f;
    public float minSpeed = 300f;
    public float maxSpeed = 700f;
    public float minSize = 40f;
    public float maxSize = 64f;
    public float lifetime = 1.5f;
    public Vector2 gravity = new(0f, -900f);
    public float drag = 1.5f;

    /// <summary>Seconds a particle flies free before a field starts pulling it.</summary>
    public float freeFlight = 0.2f;

    /// <summary>Fastest pull towards a field, in units per second.</summary>
    public float pullSpeed = 1800f;

    public bool playOnStart;
    public bool destroyWhenDone;

    private readonly List<Piece> pieces = new();
    private ForceField? field;
    private float clock;
    private int emitted;
    private bool playing;

    /// <summary>How many particles a field has swallowed since the last <see cref="Play"/>.</summary>
    public int Absorbed { get; private set; }

    /// <summary>How many particles faded out without reaching a field.</summary>
    public int Expired { get; private set; }

    public int Alive => pieces.Count(piece => piece.Alive);

    public bool IsPlaying => playing;

    /// <summary>
    /// Restarts from zero even in mid-burst: leftover pieces are killed without being counted as
    /// absorbed or expired.
    /// </summary>
    public void Play()
    {
        field ??= SceneObject.GetComponentInChildren<ForceField>(includeInactive: true);
        EnsurePieces();
        foreach (var piece in pieces)
        {
            piece.Kill();
        }

        clock = 0f;
        emitted = 0;
        Absorbed = 0;
        Expired = 0;
        playing = true;
    }

    protected override void Start()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!playing)
        {
            return;
        }

        var dt = World.Clock.DeltaTime;
        clock += dt;
        // Rounding up releases a piece on the first frame with any elapsed time. With 16 pieces
        // over 0.25 s, a clock of 0.05 gives 3.2, so 4 are due. A zero or negative duration emits
        // the lot at once and avoids the division.
        var due = emitSeconds <= 0f ? count : Math.Min(count, (int)MathF.Ceiling(clock / emitSeconds * count));
        while (emitted < due)
        {
            Emit(pieces[emitted++]);
        }

        var anyAlive = false;
        foreach (var piece in pieces)
        {
            if (piece.Alive)
            {
                Advance(piece, dt);
                anyAlive |= piece.Alive;
            }
        }

        // Both tests are needed, as early pieces may all die while later ones are still due.
        if (emitted >= count && !anyAlive)
        {
            playing = false;
            if (destroyWhenDone)
            {
                SceneObject.Destroy(SceneObject);
            }
        }
    }

    private void EnsurePieces()
    {
        // The pool never shrinks; pieces beyond a lowered count stay inactive.
        while (pieces.Count < count)
        {
            var go = new SceneObject(World, "p" + pieces.Count);
            go.Transform.SetParent(Transform, keepWorld: false);
            var rect = go.AddComponent<UiRect>();
            var image = go.AddComponent<Image>();
            // Keeps flying pictures from taking touches meant for the UI beneath them.
            image.RaycastTarget = false;
            go.SetActive(false);
            pieces.Add(new Piece(rect, image));
        }
    }

    private void Emit(Piece piece)
    {
        var random = World.Random;
        var angle = random.Range(0f, MathF.Tau);
        piece.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(minSpeed, maxSpeed);
        piece.Position = Vector2.Zero;
        piece.Age = 0f;
        piece.Size = random.Range(minSize, maxSize);
        piece.Image.Sprite = sprites.Count > 0 ? sprites[random.Next(0, sprites.Count)] : null;
        piece.Tint = colors.Count > 0 ? colors[random.Next(0, colors.Count)] : Vector4.One;
        piece.Alive = true;
        piece.Rect.SizeDelta = new Vector2(piece.Size);
        piece.Rect.SceneObject.SetActive(true);
        Show(piece);
    }

    private void Advance(Piece piece, float dt)
    {
        piece.Age += dt;
        // Once pulled, a piece ignores gravity, drag and lifetime, and lives until it is
        // swallowed.
        if (field is not null && piece.Age >= freeFlight)
        {
            // Compared directly with piece positions, so the field must share their parent space.
            var target = new Vector2(field.Transform.LocalPosition.X, field.Transform.LocalPosition.Y);
            var toTarget = target - piece.Position;
            var distance = toTarget.Length();
            var stepLength = piece.Velocity.Length() * dt;
            // The second test catches a piece that would overshoot in this frame. It also covers a
            // distance of zero, so the division below is never by zero.
            if (distance <= field.radius || stepLength >= distance)
            {
                piece.Kill();
                Absorbed++;
                return;
            }

            // Steer the velocity onto the field, harder with stronger gravity: the coins curve in instead of orbiting.
            var steer = 1f - MathF.Exp(-field.gravity * 2f * dt);
            // The exponential keeps the blend below 1 on long frames: gravity 4 at 1/60 s gives
            // about 0.125.
            piece.Velocity = Vector2.Lerp(piece.Velocity, toTarget / distance * pullSpeed, steer);
        }
        else
        {
            piece.Velocity += gravity * dt;
            // Without the floor, a long frame would reverse the flight: drag 1.5 turns negative
            // beyond 0.67 s.
            piece.Velocity *= MathF.Max(0f, 1f - (drag * dt));
            if (piece.Age >= lifetime)
            {
                piece.Kill();
                Expired++;
                return;
            }
        }

        piece.Position += piece.Velocity * dt;
        Show(piece);
    }

    private void Show(Piece piece)
    {
        piece.Rect.Transform.LocalPosition = new Vector3(piece.Position, 0f);
        // Fades over the last 30% of life: with 1.5 s, a piece aged 1.2 s shows at about 0.67.
        // With a field it stays at full tint.
        var fade = field is null ? Math.Clamp((lifetime - piece.Age) / (lifetime * 0.3f), 0f, 1f) : 1f;
        piece.Image.Color = piece.Tint with { W = piece.Tint.W * fade };
    }

    private sealed class Piece(UiRect rect, Image image)
    {
        public UiRect Rect { get; } = rect;

        public Image Image { get; } = image;

        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public Vector4 Tint { get; set; }

        public float Age { get; set; }

        public float Size { get; set; }

        public bool Alive { get; set; }

        public void Kill()
        {
            Alive = false;
            // The picture may already be destroyed when its piece is killed.
            if (!Rect.IsDestroyed)
            {
                Rect.SceneObject.SetActive(false);
            }
        }
    }
}
