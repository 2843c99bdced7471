using Orvanta.Game.World.Map;

namespace Orvanta.Game.Ui.Panels;

/// <summary>Passengers against capacity, in figures and as a bar in the map's colours.</summary>
sealed class LoadGauge : Column
{
    readonly PaletteManager _palettes;
    readonly float _glideSeconds;
    readonly Label _figures = new(Theme.Action);
    readonly Bar _bar = [];
    (int Count, int Capacity) _shown;

    public LoadGauge(Phrase caption, PaletteManager palettes, float glideSeconds) : base(6)
    {
        (_palettes, _glideSeconds) = (palettes, glideSeconds);
        AddRange([new Row(new Label(caption, Theme.Caption) { Grow = 1 }, _figures), _bar]);
    }

    public void Show(int count, int capacity)
    {
        var share = (float)count / capacity;
        _bar.Color = _palettes.GetPalette().At(share);
        if (_shown == (count, capacity))
            return;

        _shown = (count, capacity);
        _figures.Text = FormattableString.Invariant($"{count}/{capacity}");

        // A panel opens on the right length; only a change in sight glides.
        _bar.StopTweens();
        if (IsLive)
            _bar.TweenValue(_bar.Value, share, _glideSeconds, Clock.Real, value => _bar.Value = value);
        else
            _bar.Value = share;
    }
}
