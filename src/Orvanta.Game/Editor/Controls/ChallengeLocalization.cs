using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Controls;

/// <summary>Edits one text in every language: a field, and a drop-down that says which language the field holds.</summary>
sealed class ChallengeLocalization : Column
{
    Language _language;

    /// <param name="offersLanguages">Without, only the interface language is edited.</param>
    public ChallengeLocalization(Phrase caption, TranslatedText text, TextField field, bool offersLanguages = true) : base(gap: 8)
    {
        _language = Runtime.Translator.Language;
        field.Text = text.GetLocalizedString(_language);
        field.OnChange = typed => text[_language] = typed;

        var languages = new DropDown([.. Languages.All.Select(Option)], (int)_language, ChangeLanguage)
        {
            Name = $"{field.Name}.language",
            Active = offersLanguages,
            Width = 360,
            Height = 48,
        };
        Add(new Row { new Label(caption, Theme.Caption) { Grow = 1 }, languages });
        Add(field);

        Phrase Option(Language language) =>
            Live(() => text[language].Length > 0 ? language.NativeName() + " " + InlineIcon("check") : language.NativeName());

        void ChangeLanguage(int index) => field.Text = text[_language = (Language)index];
    }
}
