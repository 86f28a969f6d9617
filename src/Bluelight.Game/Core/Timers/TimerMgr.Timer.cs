namespace Bluelight.Game.Core;

public sealed partial class TimerMgr
{
    /// <summary>One named timer. Times are seconds of the scaled game clock.</summary>
    public sealed class Timer
    {
        internal readonly string m_Name;
        internal readonly TIMER_MODE m_Mode;
        float m_StartTime;
        readonly float m_duration;
        bool m_Break;
        float m_BreakStart;
        float m_BreakDuration;
        readonly TimerManagerHandler? m_TimerEvent;
        readonly TimerManagerHandlerArgs? m_TimerArgsEvent;
        readonly TimerMgr m_Manager;
        readonly object[]? m_Args;

        internal Timer(TimerMgr manager, string name, TIMER_MODE mode, float start, float duration,
            TimerManagerHandler? plain, TimerManagerHandlerArgs? withArgs, object[]? args)
        {
            m_Manager = manager;
            m_Name = name;
            m_Mode = mode;
            m_StartTime = start;
            m_duration = duration;
            m_TimerEvent = plain;
            m_TimerArgsEvent = withArgs;
            m_Args = args;
        }

        public float StartTime { get => m_StartTime; set => m_StartTime = value; }

        /// <summary>Seconds left of the current period, not counting paused time; never below 0.</summary>
        public float TimeLeft
        {
            get
            {
                var now = m_Break ? m_BreakStart : m_Manager.Clock();
                var left = m_duration - (now - m_StartTime) + m_BreakDuration;
                return left > 0 ? left : 0;
            }
        }

        /// <summary>Fires when the period is over: a repeating timer starts its next period from now, a one-shot one removes itself.</summary>
        public void Run()
        {
            if (m_Break || TimeLeft > 0) return;
            if (m_Mode == TIMER_MODE.REPEAT)
            {
                m_StartTime = m_Manager.Clock();
                m_BreakDuration = 0;
            }
            else m_Manager.Destroy(m_Name);
            m_TimerEvent?.Invoke();
            m_TimerArgsEvent?.Invoke(m_Args);
        }

        public void Break()
        {
            if (m_Break) return;
            m_Break = true;
            m_BreakStart = m_Manager.Clock();
        }

        public void Resume()
        {
            if (!m_Break) return;
            m_Break = false;
            m_BreakDuration += m_Manager.Clock() - m_BreakStart;
        }
    }
}
