/*
 * Ties a mission table row to its saved state: the constructor loads the state from LocalSave
 * under a key built from MissionId, and each assignment to State writes it straight back.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Game.Foundation;
using Cogfield.Game.RefData;

namespace Cogfield.Game.Progression;

/// <summary>The lifetime of one mission table row: not yet offered, in a slot, or claimed.</summary>
public sealed class MissionData
{
    private readonly string _stateKey;
    private MissionState m_state;

    public MissionData(RefMission refMission)
    {
        this.refMission = refMission;
        _stateKey = SaveKeys.MissionState(refMission.MissionId);
        int stored = LocalSave.GetInt(_stateKey, (int)MissionState.Idle);
        // A stored 7 matches no member, so m_state keeps its default, Idle (0), and the saved
        // number stays until State is next set.
        if (Enum.IsDefined((MissionState)stored))
        {
            m_state = (MissionState)stored;
        }
        else
        {
            Log.Warning("MissionState " + stored.ToString(CultureInfo.InvariantCulture) + " unknown under " + _stateKey + ", read as Idle");
        }
    }

    public RefMission refMission { get; }

    public MissionState State
    {
        get => m_state;
        set
        {
            m_state = value;
            LocalSave.SetInt(_stateKey, (int)value);
        }
    }
}
