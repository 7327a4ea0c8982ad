namespace Vellmark.Game.Core;

/// <summary>
/// The four switches of the settings popup. Sound and music pass on to the sound player (music on
/// plays the background music, off stops it); changes are saved with the next <see cref="UserStorage.saveAll"/>.
/// </summary>
public sealed class UserSetting
{
    private static UserSetting? instance;

    private bool isSoundEnabled;
    private bool isMusicEnabled;

    /// <summary>The settings popup flips these two directly.</summary>
    public bool isVibrateEnabled;

    public bool isDanMuEnabled;

    private UserSetting()
    {
    }

    public static UserSetting Instance => instance ??= new UserSetting();

    public bool IsSoundEnabled
    {
        get => isSoundEnabled;
        set
        {
            isSoundEnabled = value;
            AudioManager.Instance.allowSound = value;
        }
    }

    public bool IsMusicEnabled
    {
        get => isMusicEnabled;
        set
        {
            isMusicEnabled = value;
            AudioManager.Instance.allowBgm = value;
            if (value) UserSound.Instance.playBGM();
            else AudioManager.Instance.stopPlayBgm();
        }
    }

    public bool IsVibrateEnabled
    {
        get => isVibrateEnabled;
        set => isVibrateEnabled = value;
    }

    public bool IsDanMuEnabled
    {
        get => isDanMuEnabled;
        set => isDanMuEnabled = value;
    }

    /// <summary>Reads the saved switches; the sound switch's write makes the sound player, the music switch's starts the music.</summary>
    public void init()
    {
        UserStorage storage = UserStorage.Instance;
        IsSoundEnabled = storage.isSoundEnabled();
        IsMusicEnabled = storage.isMusicEnabled();
        isVibrateEnabled = storage.isVibrateEnabled();
        isDanMuEnabled = storage.isDanMuEnabled();
    }

    /// <summary>Drops the process-wide instance (the test harness starts every game afresh).</summary>
    internal static void ResetForTests() => instance = null;
}
