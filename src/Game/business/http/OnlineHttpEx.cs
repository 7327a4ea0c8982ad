using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A call whose loading view raises the now-loading flag of HTTP requests.</summary>
public class OnlineHttpEx : OnlineHttp
{
    public bool playNowLoading;

    protected override void startLoadingView()
    {
        playNowLoading = true;
        ShortcutUtil.showLoading(LoadingEnum.OnlineHttpEx_PlayHttpLoadingAnim);
    }

    protected override void stopLoadingView()
    {
        if (!playNowLoading) return;
        playNowLoading = false;
        ShortcutUtil.hideLoading(LoadingEnum.OnlineHttpEx_PlayHttpLoadingAnim);
    }
}
