-- Level 10: draw the house's roof in one stroke through the three dots.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel10"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_10")))
level:Add(f:StartPlaying())
level:Add(f:DrawPattern("Roof", 0.3, "Dot_", 0.7, 0.7, "#B8433A"):SetSortingOrder(2))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
