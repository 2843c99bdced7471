using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Controls;

/// <summary>
/// One balance value as a slider and a field. Nothing is written to the draft until the player moves the one or types in the
/// other, so a stored value outside the range, or finer than the field shows, stays as it is.
/// </summary>
sealed class SliderEditor : Row
{
    readonly BalanceValue _value;
    readonly ChallengeDraft _draft;
    readonly SliderScale _scale;
    readonly SliderRange _range;
    readonly Slider _slider;
    readonly TextField _field;
    double? _typed;

    public SliderEditor(BalanceValue value, ChallengeDraft draft)
    {
        (_value, _draft, _scale, _range) = (value, draft, value.ScaleIn(draft.Editor), value.Range(Runtime.Content));
        _slider = new Slider(InScale(_range.Min), InScale(_range.Max), 0, moved => Apply(moved))
        {
            Name = $"{value.Name}.slider",
            Step = _scale.IsLogarithmic ? 0 : InScale(_range.Step),
            IsLogarithmic = _scale.IsLogarithmic,
            Height = 36,
        };
        _field = new TextField
        {
            Name = value.Name,
            Width = 156,
            MaxLength = 16,
            Numeric = true,
            SelectsOnFocus = true,
            Align = Align.End,
        };
        (_field.OnChange, _field.OnCommit, _field.Anchor) = (ChangeValueByType, _ => EndEdit(), Anchor.Center);

        Gap = 12;
        Add(new Column(0, new Label(value.Caption), _slider) { Grow = 1, Margin = new Insets(Right: 12) });
        Add(_field);
        Add(new Label(Unit(value.Type), Theme.Caption) { Width = 48 });
    }

    public Signal Changed { get; } = new();

    /// <summary>A slider held at most at this one's value whenever this one is shown or changed.</summary>
    public SliderEditor? DependentSlider { get; set; }

    /// <summary>Shown in place of a 0 that switches something off.</summary>
    public Phrase? ZeroCaption { get; init; }

    /// <summary>The value in the slider's units.</summary>
    public double Value => _value.Get(_draft.Values) * _scale.Factor;

    bool IsInConstructor => _draft.Editor == EditorKind.Constructor;

    public void SetSliderMaxValue(double max)
    {
        _slider.Max = (float)Math.Max(max, _slider.Min);
        if (Value > max)
            Apply(max);
    }

    protected override void OnEnable()
    {
        Show();
        DependentSlider?.SetSliderMaxValue(Value);
    }

    static Phrase Unit(SliderType type) => type switch
    {
        SliderType.Money => "$",
        SliderType.Time => Tr("Editor:UnitSeconds"),
        SliderType.Thousands => "(k)",
        SliderType.Percent => "%",
        _ => Empty,
    };

    float InScale(double stored) => (float)(stored * _scale.Factor);

    void ChangeValueByType(string text)
    {
        _typed = Read(text);

        // The constructor's slider follows the typing; the other waits for its end.
        if (IsInConstructor && text.Length > 0 && _typed is { } typed)
            Apply(typed);
    }

    double? Read(string text) => (IsInConstructor, _scale.Decimals) switch
    {
        (true, > 0) when text.Contains('-') => null,
        (true, _) => TypedNumber.AsShown(text, Runtime.Translator.Culture),
        (false, > 0) => TypedNumber.Fraction(text),
        _ => TypedNumber.Whole(text),
    };

    void EndEdit()
    {
        if (_typed is { } typed)
            Apply(typed);
        _typed = null;
        Show();
    }

    void Apply(double shown)
    {
        _value.Set(_draft.Values, Math.Round(Math.Clamp(shown, _slider.Min, _slider.Max), _scale.Decimals) / _scale.Factor);
        Show();
        DependentSlider?.SetSliderMaxValue(Value);
        Changed.Raise();
    }

    void Show()
    {
        _slider.Value = (float)Value;
        if (_field.IsFocused)
            return;

        var format = (IsInConstructor ? "N" : "F") + _scale.Decimals;
        _field.Text = (Value == 0 && ZeroCaption is not null ? ZeroCaption : Formatted(Value, format)).ToString();
    }
}
