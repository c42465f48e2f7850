using Forecourt.Engine;
using Forecourt.Game.Core.Messaging;

namespace Forecourt.Tests.Support;

/// <summary>Records the posts of chosen message types, in order, with a copy of their arguments and the frame each arrived in.</summary>
public sealed class BusRecorder
{
    private readonly List<(SendType Type, object[] Args, int Frame)> _posts = new();

    public BusRecorder(params SendType[] types)
    {
        foreach (var type in types)
        {
            var captured = type;
            Send.RegisterMsg(type, args => _posts.Add((captured, Copy(args), Runtime.Clock.FrameCount)));
        }
    }

    public IReadOnlyList<(SendType Type, object[] Args, int Frame)> Posts => _posts;

    /// <summary>The arguments of each post of one type, in order.</summary>
    public IEnumerable<object[]> Of(SendType type) => _posts.Where(p => p.Type == type).Select(p => p.Args);

    public SendType[] Types => _posts.Select(p => p.Type).ToArray();

    public int Count(SendType type) => _posts.Count(p => p.Type == type);

    public void Clear() => _posts.Clear();

    // A hot payload is reused by its poster, its values rewritten inside their boxes: keep a copy
    // taken during the call (a boxed value is copied into a box of its own).
    private static object[] Copy(object[] args)
    {
        var copy = new object[args.Length];
        for (var i = 0; i < args.Length; i++) copy[i] = CopyBox(args[i]);
        return copy;
    }

    // Reading a value out of a one-element array boxes it afresh.
    private static object CopyBox(object value)
    {
        if (value is not ValueType) return value;
        var holder = Array.CreateInstance(value.GetType(), 1);
        holder.SetValue(value, 0);
        return holder.GetValue(0)!;
    }
}
