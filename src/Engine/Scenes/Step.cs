/*
 * Names the step that a StepList passes to its components' Run.
 */
namespace GubboRun.Engine;

enum Step
{
    Create,
    Enable,
    Start,
    Frame,
    AfterFrame,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}
