-- Level 32: draw the five-pointed star in one stroke, its lines crossing.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel32"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_32")))
level:Add(f:StartPlaying())
level:Add(f:DrawPattern("Stroke", 0.3, "Dot_", 0.7, 0.7, "#FFD15C"):SetSortingOrder(2))

level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
