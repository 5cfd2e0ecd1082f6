-- Level 35: rub the silver cover off the whole wide treasure chest on the beach.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel35"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_35")))
level:Add(f:StartPlaying())
level:Add(f:EraseGame("Cover", 0.6, "Chest", 5, 3, 5, 3))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
