using Vellmark.Engine.Core;
using Vellmark.Engine.Physics;
using Vellmark.Game.Core;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The lose rule: cars resting on the game-over line fill a stay meter (0.75 of every physics step per
/// car before the alarm, the frame time after it). Past 1 s the alarm runs; past 6 s the run is lost
/// and the fail popup is asked for. The meter stands still while play is paused.
/// </summary>
public sealed class GameOverLine : Behaviour, ITriggerEnterHandler, ITriggerStayHandler
{
    public const float STAY_RATE = 0.75f;
    public const float ALARM_TIME = 1f;
    public const float DEAD_TIME = 6f;

    /// <summary>The panel the lost run asks for.</summary>
    public const string FAIL_POPUP_PANEL = FailPopupPanelArguments.PANEL_NAME;

    public float stayTime;

    public void OnTriggerEnter(Collider other)
    {
        if (isCar(other) && !DeadLine.IsAlarm) stayTime = 0;
    }

    public void OnTriggerStay(Collider other)
    {
        if (!isCar(other)) return;
        if (Vellmark.Instance.gameData?.IsLevelAnimPlaying == true) return;
        if (UserInfo.Instance.IsDead || DeadLine.IsPause)
        {
            stayTime = 0;
            return;
        }
        if (!isPlaying()) return;
        if (!DeadLine.IsAlarm) stayTime += STAY_RATE * GameObject.Scene.Clock.FixedDeltaTime;
        if (stayTime > DEAD_TIME)
        {
            UserInfo.Instance.IsDead = true;
            // The board-count road may have asked for it already: one fail popup at a time.
            if (!PanelManager.Instance.isPanelRequested(FAIL_POPUP_PANEL)) ShortcutUtil.showPanel(new FailPopupPanelArguments());
            AudioManager.Instance.playSound(GlobalAssetName.g_Audio_fail, false, 1f, 0f, false);
        }
        if (stayTime > ALARM_TIME) Vellmark.Instance.gameScene?.getCurSingleLevel()?.deadline?.DeadlineAlarm();
    }

    protected override void Update()
    {
        if (DeadLine.IsAlarm && isPlaying()) stayTime += GameObject.Scene.Clock.DeltaTime;
    }

    private static bool isCar(Collider other) => other.GameObject.Name.Contains("enemy", StringComparison.Ordinal);

    // A panel that pauses play stops the meter too.
    private static bool isPlaying() => Vellmark.Instance.gameManager?.CanPlay ?? true;
}
