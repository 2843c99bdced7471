/*
 * Feeds a ChallengeCard from the draft on every Update, so the pages that embed it need not report
 * changes. Texts are passed as functions of the language, and an empty name is replaced by a
 * caption for untitled challenges.
 */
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

    /// <summary>
    /// Fills the card as soon as the preview is enabled instead of leaving old contents until the
    /// next Update.
    /// </summary>
    protected override void OnEnable() => Update();

    protected override void Update()
    {
        _card.Show(
            _draft.Goal.Condition,
            language => _draft.Name.IsEmpty ? Tr("Editor:Untitled").ToString() : _draft.Name.GetLocalizedString((Language)language),
            language => _draft.Description.GetLocalizedString((Language)language),
            _draft.Values.ChallengeDifficult);
    }
}
