using System.Collections.Concurrent;
using System.Reflection;

namespace FugaMeme.Engine.Core;

/// <summary>Which lifecycle methods a behaviour type overrides, found once per type so the frame loop only walks the ones that do work.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    OnGUI = 8,
    OnApplicationFocus = 16,
    // Physics messages: contacts nobody listens to cost nothing.
    OnTriggerEnter = 32,
    OnTriggerExit = 64,
    OnCollisionEnter = 128,
    OnCollisionStay = 256,
    OnCollisionExit = 512,
}

internal static class BehaviourHookCache
{
    static readonly ConcurrentDictionary<Type, BehaviourHooks> Cache = new();

    public static BehaviourHooks For(Type t) => Cache.GetOrAdd(t, static type =>
    {
        var hooks = BehaviourHooks.None;
        foreach (BehaviourHooks h in Enum.GetValues<BehaviourHooks>())
        {
            if (h == BehaviourHooks.None) continue;
            var m = type.GetMethod(h.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (m != null && m.DeclaringType != typeof(Behaviour)) hooks |= h;
        }
        return hooks;
    });
}
