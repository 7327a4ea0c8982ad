/*
 * Looks up a clearance reward by row id, null when absent.
 */
namespace Vellmark.Game.Play;

public sealed class PassRewardConfig
{
    public List<PassRewardVO> pass_reward = [];

    public PassRewardVO? getRewardVOById(int id) => pass_reward.Find(r => r.id == id);
}
