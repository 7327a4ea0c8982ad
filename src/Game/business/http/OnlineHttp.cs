using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// One call to the service with its own callbacks. Unless the parameters are silent, input is locked
/// while any such call runs (one release frees the lock key, so only the last call to end releases
/// it) and a loading view starts when no answer has come after <see cref="fastRequestTimeLimit"/>.
/// </summary>
public class OnlineHttp
{
    public const string LOCK_HTTP_REQUEST = "LOCK_HTTP_REQUEST";

    private static int _lockingCalls;

    public string requestName = "";

    public OnlineHttpParams? requestParams;

    public OnlineHttpOnSuccess? onSuccess;

    public OnlineHttpOnFail? onFail;

    public float fastRequestTimeLimit = 0.5f;

    public DelayTimer? fastRequestTimer;

    private bool holdsLock;

    /// <summary>Calls that hold the input lock now.</summary>
    public static int lockingCalls => _lockingCalls;

    public void call(string requestName, OnlineHttpParams requestParams, OnlineHttpOnSuccess? onSuccess, OnlineHttpOnFail? onFail)
    {
        ArgumentNullException.ThrowIfNull(requestParams);
        this.requestName = requestName;
        this.requestParams = requestParams;
        this.onSuccess = onSuccess;
        this.onFail = onFail;
        if (!requestParams.silence) hold();
        try
        {
            RpcManager.Instance.online.call(requestName, requestParams, onHttpResponse);
        }
        catch
        {
            release();
            forgetCallbacks();
            throw;
        }
    }

    /// <summary>Stops the timer and the loading view.</summary>
    public void dispose()
    {
        fastRequestTimer?.stop();
        stopLoadingView();
    }

    public void onLoadingError(int errType, int errCode) => onFail?.Invoke(errType, errCode);

    public void onLoadingComplete(HTTPResponse response) => onSuccess?.Invoke(response);

    protected virtual void startLoadingView()
    {
    }

    protected virtual void stopLoadingView()
    {
    }

    private void onHttpResponse(string name, HTTPResponse response, int errType, int errCode)
    {
        release();
        OnlineHttpOnSuccess? success = onSuccess;
        OnlineHttpOnFail? failure = onFail;
        forgetCallbacks();
        if (GlobalNetwork.hasInternalError(errType)) failure?.Invoke(errType, errCode);
        else success?.Invoke(response);
    }

    private void hold()
    {
        holdsLock = true;
        _lockingCalls++;
        ShortcutUtil.lockScreen(LOCK_HTTP_REQUEST);
        fastRequestTimer = new DelayTimer(fastRequestTimeLimit, () =>
        {
            fastRequestTimer?.stop();
            startLoadingView();
        });
        fastRequestTimer.start();
    }

    private void release()
    {
        if (!holdsLock) return;
        holdsLock = false;
        if (--_lockingCalls == 0) ShortcutUtil.unlockScreen(LOCK_HTTP_REQUEST);
        fastRequestTimer?.stop();
        stopLoadingView();
    }

    private void forgetCallbacks()
    {
        onSuccess = null;
        onFail = null;
    }

    /// <summary>Forgets the calls of a finished game (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => _lockingCalls = 0;
}
