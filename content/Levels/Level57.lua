-- Level 57: draw the sailboat in one stroke, from the foot of the mast or its top.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel57"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_57")))
level:Add(f:StartPlaying())
level:Add(f:DrawPattern("Stroke", 0.3, "Dot_", 0.7, 0.7, "#3F5A99"):SetSortingOrder(2))

level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
