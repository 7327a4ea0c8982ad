/*
 * Copies the lost run's figures from UserInfo into the popup's labels and hides the title once the
 * view is bound.
 */
using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;

namespace Vellmark.Game.Popups;

/// <summary>The lost run's score and 2048 count, read once when the popup opens.</summary>
public sealed class FailPopupPanel(GameObject instance, GameObject? parent) : BaseFailPopupPanel(instance, parent)
{
    public override void onAfterBindView() => label_title?.GameObject.SetActive(false);

    public override void refreshUI()
    {
        UserInfo user = UserInfo.Instance;
        // A score of 1280 shows as "1280分", and three merges show below as "x3".
        if (label_score != null) label_score.Text = user.ThisTimeScore.ToString(CultureInfo.InvariantCulture) + "分";
        if (label_2048Count != null) label_2048Count.Text = "x" + user.ThisTimeMerge2048Count.ToString(CultureInfo.InvariantCulture);
    }
}
