using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;

namespace Orvanta.Game.Editor.Pages;

/// <summary>The draft as its players will meet it in a list, kept up with the typing.</summary>
sealed class Preview : Box
{
    readonly ChallengeDraft _draft;
    readonly ChallengeCard _card;

    public Preview(ChallengeDraft draft)
    {
        (_draft, Fill, Radius, Padding) = (draft, Theme.SoftFill, Theme.CardRadius, 36);
        _card = Add(new ChallengeCard { HasShadow = true, MaxHeight = 620, MaxWidth = 500 });
    }

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var language = Runtime.Translator.Language;
        _card.Show(
            _draft.Goal.Condition,
            _draft.Name.IsEmpty ? Tr("Editor:Untitled") : _draft.Name.GetLocalizedString(language),
            _draft.Description.GetLocalizedString(language),
            _draft.Values.ChallengeDifficult);
    }
}
