namespace Roadstead.Client.Screens;

/// <summary>How far a task or a chapter has come; plain numbers on the wire.</summary>
public enum TaskProcessState
{
    NotFinish = 0,

    /// <summary>Done, with the reward still to be claimed.</summary>
    Finish = 1,

    GotReward = 2,
}
