/*
 * Finds a car target by id or number: first match in list order, else null.
 */
namespace Vellmark.Game.Play;

public sealed class CarTargetConfig
{
    public List<CarTargetVO> car_targets = [];

    public CarTargetVO? getCarTargetVOById(int id) => car_targets.Find(r => r.id == id);

    public CarTargetVO? getCarTargetVOByNum(int num) => car_targets.Find(r => r.target_num == num);
}
