namespace Bluelight.Game.Data;

/// <summary>The sort queues of normal missions; the bar offers one of each before filling up in this order.</summary>
public enum ENMSortType { A = 0, B = 1, C = 2 }
