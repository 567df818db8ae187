namespace Cogfield.Game.Foundation;

/// <summary>A listener of the message bus. Arguments are read by position during the call only.</summary>
public delegate void BroadcastCallBack(object[] _objs);
