using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

// One HUD goal entry of a mission slot.
public partial class FieldUI
{
    /// <summary>One HUD goal entry: its object under the goal grid, the check mark, the count still needed and the icon.</summary>
    public sealed class SmallGoal
    {
        public Node? gameObject;
        public Node? CheckIcon;
        public Label? MissionCount;
        public Sprite? MissionIcon;
        public int iMissionCount;
        /// <summary>The mission slot the entry stands for.</summary>
        public int miMissionIndex;
    }
}
