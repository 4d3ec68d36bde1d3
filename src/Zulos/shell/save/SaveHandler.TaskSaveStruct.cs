namespace Zulos.Shell;

public sealed partial class SaveHandler
{
    /// <summary>Progress of one of the day's tasks, by its place in the day's list.</summary>
    public struct TaskSaveStruct
    {
        public int taskId;
        public int timesDone;
        public bool isClaimed;

        public override readonly string ToString() =>
            "Task Id: " + taskId + "\nTimes done: " + timesDone + "\nIs Claimed: " + (isClaimed ? "True" : "False");
    }
}
