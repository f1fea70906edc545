/// <summary>A stick with nothing of its own.</summary>
public class FixedJoystick : Joystick;
