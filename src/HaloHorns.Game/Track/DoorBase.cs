using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Track;

/// <summary>A pair of deed gates across the road, with its heading, frame and the reward props standing behind it.</summary>
public sealed class DoorBase : Behaviour
{
    /// <summary>The two gates, index 0 and 1.</summary>
    public List<DoorScript> doorScripts = new();

    /// <summary>Heading over the pair.</summary>
    public WorldText? titleText;

    /// <summary>The visible frame of the pair, placed apart from the trigger root.</summary>
    public GameObject? entityDoor;

    /// <summary>The reward props made for this pair; they are not its children and outlive it.</summary>
    public List<GameObject> getRewards = new();

    /// <summary>The gate the runner entered first; −1 until then.</summary>
    private int doorID = -1;

    /// <summary>
    /// Sets the pair up from its level record: heading, the first two door records to the two
    /// gates, placement of the pair and its frame, and one prop per reward record from
    /// "ElseFolder". A reward the folders do not hold is left out.
    /// </summary>
    public void SetDoorBaseData(DoorBaseData data)
    {
        if (titleText)
        {
            titleText!.Text = data.titleText ?? string.Empty;
        }

        var gates = Math.Min(2, Math.Min(doorScripts.Count, data.doorDatas.Count));
        for (var i = 0; i < gates; i++)
        {
            var door = data.doorDatas[i];
            if (door is not null && doorScripts[i])
            {
                doorScripts[i].SetDoorData(i, door, this);
            }
        }

        getRewards.Clear();
        data.transformData.GetTransfor(Transform);
        if (entityDoor)
        {
            data.doorTransformData.GetTransfor(entityDoor!.Transform);
        }

        foreach (var reward in data.rewardsDatas)
        {
            if (reward is null || string.IsNullOrEmpty(reward.name))
            {
                continue;
            }

            var prop = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, reward.name, true);
            if (prop is not null)
            {
                getRewards.Add(prop);
                reward.transformData.GetTransfor(prop.Transform);
            }
        }
    }

    /// <summary>A gate reports the runner inside it: the first gate entered is the pair's choice, the other is locked out.</summary>
    public void DoorOnTriggerEnter(int _ID)
    {
        if (doorID != -1)
        {
            return;
        }

        doorID = _ID;
        MsgManager.Invoke(MsgManagerType.DoorTriggerEnter, doorScripts[_ID].GameObject);
    }

    /// <summary>A gate reports the runner out of it: leaving the chosen gate reports the pair and takes it away, its rewards staying.</summary>
    public void DoorOnTriggerExit(int _ID)
    {
        if (_ID != doorID)
        {
            return;
        }

        MsgManager.Invoke(MsgManagerType.DoorTriggerExit, this);
        Destroy(GameObject);
    }

    /// <summary>The record of the gate the runner entered; none before it entered one.</summary>
    public DoorData? GetDoorData() => doorID >= 0 ? doorScripts[doorID].doorData : null;
}
