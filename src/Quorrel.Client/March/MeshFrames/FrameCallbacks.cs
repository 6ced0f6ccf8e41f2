namespace Quorrel.Client.March.MeshFrames;

/// <summary>The callbacks that one player makes during one clip, each once a loop.</summary>
public sealed class FrameCallbacks
{
    // By minimum frame, in the order in which those were first used.
    private readonly OrderedDictionary<int, FrameCallbackDesc> callbacks = [];
    private int loop;

    /// <summary>Hears that the clip has reached a frame.</summary>
    public delegate void CallBack();

    /// <summary>Asks for a call as soon as the clip has reached a frame. A callback is held once for a frame.</summary>
    public void AddCallback(int minFrame, CallBack callback)
    {
        if (!callbacks.TryGetValue(minFrame, out FrameCallbackDesc? entry))
        {
            callbacks[minFrame] = entry = new FrameCallbackDesc();
        }

        entry.AddCallBack(callback);
    }

    public void RemoveCallback(CallBack callback)
    {
        foreach (FrameCallbackDesc entry in callbacks.Values)
        {
            entry.RemoveCallBack(callback);
        }
    }

    /// <summary>Makes every callback due again.</summary>
    public void NewLoop()
    {
        loop++;
        foreach (FrameCallbackDesc entry in callbacks.Values)
        {
            entry.Called = false;
        }
    }

    /// <summary>Makes the calls that are due at a frame.</summary>
    public void TryCall(int frame)
    {
        // A callback may add others, or start the clip again, after which the frame is no longer reached.
        for (int index = 0, thisLoop = loop; index < callbacks.Count && loop == thisLoop; index++)
        {
            (int minFrame, FrameCallbackDesc entry) = callbacks.GetAt(index);
            if (frame >= minFrame && !entry.Called)
            {
                entry.Call();
            }
        }
    }

    /// <summary>The callbacks of one minimum frame.</summary>
    private sealed class FrameCallbackDesc
    {
        private CallBack? callBack;

        public bool Called { get; set; }

        public void AddCallBack(CallBack added) => callBack = callBack - added + added;

        public void RemoveCallBack(CallBack removed) => callBack -= removed;

        public void Call()
        {
            Called = callBack is not null;
            foreach (CallBack subscriber in Delegate.EnumerateInvocationList(callBack))
            {
                Guarded.Call(static call => call(), subscriber);
            }
        }
    }
}
