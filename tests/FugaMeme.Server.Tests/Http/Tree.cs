using System.Text.Json;

namespace FugaMeme.Server.Tests.Http;

/// <summary>A node's JSON as "key=value" for leaves and "key{children}" for inner nodes, to compare whole trees at a glance.</summary>
static class Tree
{
    public static string Show(JsonElement node)
    {
        string key = node.GetProperty("key").GetString()!;
        if (node.TryGetProperty("children", out var children))
            return key + "{" + string.Join(",", children.EnumerateArray().Select(Show)) + "}";
        var v = node.GetProperty("value");
        return v.ValueKind == JsonValueKind.Null ? key + "=null" : key + "=" + v.GetInt64();
    }
}
