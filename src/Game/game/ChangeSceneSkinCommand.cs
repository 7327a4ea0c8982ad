using Vellmark.Engine.Mvc;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>After the scene skin changed: ground and scenery are rebuilt; an id past the last scene falls back to scene 1.</summary>
public sealed class ChangeSceneSkinCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        UserInfo user = UserInfo.Instance;
        if (user.SceneId > GameScene.MAX_SCENE_ID) user.SceneId = 1;
        Vellmark.Instance.gameScene?.onSceneChanged();
    }
}
