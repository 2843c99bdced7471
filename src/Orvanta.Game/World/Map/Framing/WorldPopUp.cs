using Orvanta.Game.World.Feedback;

namespace Orvanta.Game.World.Map.Framing;

/// <summary>
/// The card for one kind of thing on the map; add it above the map and give it one <see cref="Card"/>. It opens with the
/// selection, sits beside its target at one size whatever the zoom, has the camera make room for it, and never leaves
/// the screen.
/// </summary>
public abstract class WorldPopUp<TTarget> : Widget where TTarget : MapTarget
{
    protected const float CameraSeconds = 0.2f;

    /// <summary>A handheld's screen is small, so its cards are larger, as far as they fit.</summary>
    const float HandheldScale = 1.45f;

    /// <summary>The least height that even the tallest card leaves in its room for what it is about.</summary>
    const float SubjectHeight = 76;

    Routine? _opening;

    /// <summary>The card is shown at its usual size, not a handheld's larger one, where that needs no step back.</summary>
    bool _shrunk;

    /// <summary>The place beside its target that the card has, which it keeps while no other is better.</summary>
    int _place = -1;

    protected WorldPopUp(WorldView map)
    {
        Map = map;
        Active = false;
        map.Selection.Changed.Listen(this, OnSelected);
    }

    /// <summary>What the card shows, or showed last.</summary>
    public TTarget? Target { get; private set; }

    protected WorldView Map { get; }

    /// <summary>Where the card may lie on the canvas, with what hangs from its buttons.</summary>
    protected SKRect Room => Map.CardRoom;

    /// <summary>What hangs below the card from its buttons, which covers the map as the card does.</summary>
    float Footing => Map.Footing(Target!);

    /// <summary>The card's size on the screen, with what hangs from it.</summary>
    Vector2 CardSize => Fit() is var (size, scale) ? size * scale + new Vector2(0, Footing) : default;

    public void Close()
    {
        if (Map.Selection.Current is TTarget)
            Map.Selection.Deselect();
    }

    /// <summary>Puts a target's facts on the card, just before it opens.</summary>
    protected abstract void Fill(TTarget target);

    protected override void ArrangeContent(SKRect area)
    {
        var (view, marks, subject) = (new CardView(Map.Camera.Center, Map.Camera.Zoom), Map.CityMarksNow(), new CardSubject(Map, Target!));
        var (size, scale) = Fit();
        var placed = CardPlace.Best(subject, CardSize, Room, view, marks, _place);

        // A handheld's larger card that finds no place clear of what it is about, as its plane flies on, is shown at the
        // usual size from then on, where that finds one.
        if (placed.Score.Own > 0 && scale > 1 && !_shrunk)
        {
            _shrunk = true;
            (size, scale) = Fit();
            var smaller = CardPlace.Best(subject, CardSize, Room, view, marks, _place);
            if (smaller.Score.Own == 0)
                placed = smaller;
            else
                (_shrunk, (size, scale)) = (false, Fit());
        }

        _place = placed.Index;
        var corner = new Vector2(placed.Card.MidX, placed.Card.Top + size.Y * scale / 2) - size / 2;
        foreach (var card in Shown)
        {
            card.Scale = scale;
            card.Place(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
        }
    }

    protected override void OnDestroy() => _opening?.Stop();

    void OnSelected(MapTarget? selected)
    {
        _opening?.Stop();
        var wasOpen = Target is not null && (Active || _opening is not null);
        (Active, _shrunk, _place, _opening) = (false, false, -1, null);
        if (selected is not TTarget target)
        {
            if (wasOpen && selected is null)
                Map.Cards.Closed();
            return;
        }

        Target = target;
        Fill(target);
        AudioManager.Instance?.PlayClick();
        _opening = Map.Run(Open());
    }

    IEnumerable<Wait> Open()
    {
        Runtime.Stage.LayOut();
        if (!Runtime.IsHandheld && Framing().Here() is (var place, true))
        {
            _place = place;
        }
        else
        {
            foreach (var wait in Frame())
                yield return wait;
        }

        Active = true;
        Opacity = 0.01f;
        this.FadeTo(1, Theme.Quick);
        foreach (var wait in WhileOpen())
            yield return wait;
    }

    /// <summary>
    /// Moves the camera for the card. A handheld's larger card that would have the camera step back, or leave a rule
    /// broken, is shown at the usual size where that does better.
    /// </summary>
    IEnumerable<Wait> Frame()
    {
        _shrunk = false;

        // The usual size is weighed over the marks that the larger size's search laid out, in the same frame.
        var marks = new CityMarksAt(Map);
        var framing = Framing(marks).Find();
        if ((framing.SteppedBack || framing.Covers) && Fit().Scale > 1)
        {
            _shrunk = true;
            var smaller = Framing(marks).Find();
            if (!smaller.Covers && framing.Covers || !smaller.SteppedBack && framing.SteppedBack)
                framing = smaller;
            else
                _shrunk = false;
        }

        _place = framing.Place;
        Map.Cards.Moving();
        var view = Opening(framing.View);
        yield return Map.Camera.FlyTo(view.Center, CameraSeconds, view.Zoom).With(Ease.Linear);
        if (Framing().Settle() is { } settling)
            yield return settling;
        Map.Cards.Moved();
    }

    /// <summary>
    /// What the card does while it is open. A news line that comes up under it takes room from it: rather than be pushed
    /// over its target, the card has the camera make room again.
    /// </summary>
    protected virtual IEnumerable<Wait> WhileOpen()
    {
        for (var news = Map.NewsShowing(); ; news = Map.NewsShowing())
        {
            yield return Wait.Until(() => Map.NewsShowing() != news);
            if (!Framing().Here().Fits)
            {
                foreach (var wait in Frame())
                    yield return wait;
            }
        }
    }

    /// <summary>Where the camera goes for the card, from the view that its framing found: a card that travels with its subject may hold it elsewhere.</summary>
    private protected virtual CardView Opening(CardView framed) => framed;

    /// <summary>The card's own size and the scale at which it is shown.</summary>
    (Vector2 Size, float Scale) Fit()
    {
        var room = Room.Extent() - new Vector2(0, SubjectHeight + Footing);
        var size = Vector2.Max(Vector2.One, MeasureContent(Runtime.Stage.Size));
        return (size, Math.Min(Runtime.IsHandheld && !_shrunk ? HandheldScale : 1, Math.Min(room.X / size.X, room.Y / size.Y)));
    }

    CardFraming Framing(CityMarksAt? laidOut = null) => new(Map, Target!, CardSize, Room, laidOut: laidOut);
}
