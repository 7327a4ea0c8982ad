using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using Vellmark.Engine.Core;
using Vellmark.Engine.Mvc;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;

namespace Vellmark.Game.UI;

/// <summary>
/// The one-line operations every part of the game sends notifications and requests through, and a
/// few small look-ups. Keeps no state. Sends are synchronous: every receiver has run when they return.
/// </summary>
public static class ShortcutUtil
{
    // Relaxed escaping keeps CJK texts readable; quotes, backslashes and control characters are still escaped.
    private static readonly JavaScriptEncoder JsonTextEncoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>Sends through the engine hub's facade; before the hub is set up there is no receiver and it is dropped with a warning.</summary>
    public static void sendNotification(string name, object? body = null, string? type = null)
    {
        Facade? facade = GameEngine.Instance.gameAppFacade;
        if (facade == null)
        {
            Log.Warning("{0} sent before the engine hub is set up; dropped", name);
            return;
        }
        facade.SendNotification(name, body, type);
    }

    public static void sendGlobalNotification(string name, object? body = null) => sendNotification(name, body, MVCNotificationTypeEnum.global);

    /// <summary>Asks for a panel; the global mediator fills the request's description before this returns.</summary>
    public static void showPanel(BasePanelArguments panelArguments) => sendNotification(GameAppNotificationEnum.SHOW_PANEL, panelArguments);

    /// <summary>Tells the main screen to refresh.</summary>
    public static void updateMainUI() => sendGlobalNotification(MainPanelNotificationEnum.UPDATE_MAIN_PANEL);

    public static void closePanel(string panelId) => sendNotification(GameAppNotificationEnum.CLOSE_PANEL, panelId);

    public static void lockScreen(string lockKey) => sendNotification(GameAppNotificationEnum.LOCK_SCREEN, lockKey);

    public static void unlockScreen(string lockKey) => sendNotification(GameAppNotificationEnum.UNLOCK_SCREEN, lockKey);

    public static void showLoading(string loadingFlag) => sendNotification(GameAppNotificationEnum.SHOW_LOADING, loadingFlag);

    public static void hideLoading(string loadingFlag) => sendNotification(GameAppNotificationEnum.HIDE_LOADING, loadingFlag);

    /// <summary>True when the lock overlay holds the key; false before start-up has opened it.</summary>
    public static bool isLockScreen(string lockKey)
    {
        string id = GameInitializer.Instance.loadingPanelMediatorId;
        var mediator = GameEngine.Instance.gameAppFacade?.RetrieveMediator(id) as LoadingPanelMediator;
        Log.Info(" mediator :  " + mediator + " id " + id);
        return mediator?.panelProxy is LoadingPanelProxy proxy && proxy.isLockScreenByLockEnum(lockKey);
    }

    /// <summary>Shows the text as a light tip.</summary>
    public static void ShowNormalTip(string text) => sendNotification(LightTipPanelNotificationEnum.Show_Light_Tip, text);

    /// <summary>A light tip only while the hub's debug switch is on.</summary>
    public static void ShowDebugTip(string text)
    {
        if (GameEngine.Instance.isDebug) ShowNormalTip(text);
    }

    /// <summary>Reports an analytics event; the business layer passes it on to the SDK.</summary>
    public static void dc(string eventId, string? jsonData = null) =>
        sendNotification(CVBusinessNotificationEnum.ON_EVENT, new DCEventArgs(eventId, jsonData));

    /// <summary>
    /// Runs the callback once after the delay in scaled frame time; with 0 s at the tweens' next
    /// update, never inside this call. Killing the returned sequence first cancels the call.
    /// </summary>
    public static Sequence delayCallGlide(CommonCallback? callback, float seconds) => Tween.DelayedCall(seconds, () => callback?.Invoke());

    /// <summary>
    /// A JSON object of the entries, in their order. Keys and values are escaped; a value that starts
    /// with "{" and ends with "}", or starts with "[" and ends with "]", is taken as nested JSON and
    /// written unquoted. No map, or an empty one, gives "{}".
    /// </summary>
    public static string stringDictionaryToJSONStr(IEnumerable<KeyValuePair<string, string>>? map)
    {
        if (map == null) return "{}";
        var text = new StringBuilder("{");
        foreach ((string key, string? value) in map)
        {
            text.Append('"').Append(JsonTextEncoder.Encode(key ?? "")).Append("\":");
            if (isNestedJson(value)) text.Append(value);
            else text.Append('"').Append(JsonTextEncoder.Encode(value ?? "")).Append('"');
            text.Append(',');
        }
        if (text.Length == 1) return "{}";
        text[^1] = '}';
        return text.ToString();
    }

    /// <summary>False for none, the empty text and "null"; true otherwise (the text is not parsed).</summary>
    public static bool isValidJsonStr(string? text) => !string.IsNullOrEmpty(text) && text != "null";

    /// <summary>The integer of a key of the global design table; int.MaxValue with an error log when it is missing.</summary>
    public static int getValueByGlobalKey(string key)
    {
        GlobalConfig? global = GameMetaLoader.Instance.globalConfig;
        if (global != null) return global.getValueByGlobalKey(key);
        Log.Error("No global design table for key {0}", key);
        return int.MaxValue;
    }

    /// <summary>
    /// The UI camera: the interface's view of the object "Camera" directly below the UI root. In this
    /// engine the UI root itself converts between the interface's world space and the screen; null
    /// when the root or its "Camera" child is missing.
    /// </summary>
    public static UIRoot? getWexelCamera()
    {
        UIRoot? root = GameEngine.Instance.uiRoot;
        return root != null && root.CameraObject != null ? root : null;
    }

    /// <summary>The midpoint of two transforms: local and world positions averaged, no rotation, scale 1.</summary>
    public static TransformCopy getMiddlePoint(Transform a, Transform b) =>
        new((a.LocalPosition + b.LocalPosition) / 2, System.Numerics.Quaternion.Identity, System.Numerics.Vector3.One)
        {
            position = (a.Position + b.Position) / 2,
        };

    public static bool isOnMobileDevice() => Device.IsOnMobileDevice;

    /// <summary>The tuning values on the game root object.</summary>
    public static GameConfig getGameConfig() => gameRootComponent<GameConfig>();

    /// <summary>The spawners on the game root object.</summary>
    public static GameSpawn getGameSpawn() => gameRootComponent<GameSpawn>();

    /// <summary>The template resolver on the game root object.</summary>
    public static GameTemplet getGameTemplet() => gameRootComponent<GameTemplet>();

    /// <summary>Logs an error while the hub's debug switch is on.</summary>
    public static void DebugError(string text)
    {
        if (GameEngine.Instance.isDebug) Log.Error(text);
    }

    public static void addDebugInfo(string text) => GameEngine.Instance.addDebugInfo(text);

    public static string outputListStr(List<string> list) => string.Concat(list);

    /// <summary>Each number followed by one blank.</summary>
    public static string outputListStr(List<int> list)
    {
        var text = new StringBuilder();
        foreach (int n in list) text.Append(n.ToString(CultureInfo.InvariantCulture)).Append(' ');
        return text.ToString();
    }

    private static T gameRootComponent<T>() where T : Component =>
        Vellmark.Game.Play.Vellmark.Instance.goGame?.GetComponent<T>()
        ?? throw new InvalidOperationException($"The game root has no {typeof(T).Name}; build the game first");

    private static bool isNestedJson(string? value) =>
        value is { Length: >= 2 } && ((value[0] == '{' && value[^1] == '}') || (value[0] == '[' && value[^1] == ']'));
}
