-- Level 45: draw the house with both diagonals in one stroke, starting at a bottom corner.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel45"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_45")))
level:Add(f:StartPlaying())
level:Add(f:DrawPattern("Stroke", 0.3, "Dot_", 0.7, 0.7, "#B8433A"):SetSortingOrder(2))

level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
