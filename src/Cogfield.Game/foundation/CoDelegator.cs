/*
 * Static calls forward to the one scene instance, which starts a task and can stop it by handle or
 * name.
 */
using System.Collections;
using Cogfield.Engine.Tasks;

namespace Cogfield.Game.Foundation;

/// <summary>Lends its task-running ability to plain objects that are not components.</summary>
public sealed class CoDelegator : SceneSingleton<CoDelegator>
{
    public static TaskHandle Coroutine(IEnumerator task, string? name = null) => Instance.StartTask(task, name);

    public static void StopCoroutineEx(TaskHandle? handle) => Instance.StopTask(handle);

    public static void StopCoroutineEx(string name) => Instance.StopTask(name);

    /// <summary>
    /// Stopping by iterator goes through the scene's task list, not this component's StopTask.
    /// </summary>
    public static void StopCoroutineEx(IEnumerator task) => Instance.SceneObject.Scene.Tasks.Stop(task);
}
