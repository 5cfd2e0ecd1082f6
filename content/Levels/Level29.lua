-- Level 29: tap the four animal cards from the smallest animal to the biggest.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel29"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("CardDog", "L29_CardDog"))
setup:Add(f:SetPosition("CardDog", "CardDog", 0, 0, 0))
setup:Add(f:CreateActor("CardMouse", "L29_CardMouse"))
setup:Add(f:SetPosition("CardMouse", "CardMouse", 0, 0, 0))
setup:Add(f:CreateActor("CardElephant", "L29_CardElephant"))
setup:Add(f:SetPosition("CardElephant", "CardElephant", 0, 0, 0))
setup:Add(f:CreateActor("CardCat", "L29_CardCat"))
setup:Add(f:SetPosition("CardCat", "CardCat", 0, 0, 0))
setup:Add(f:AllowInput("CardMouse", true))
setup:Add(f:AllowInput("CardCat", true))
setup:Add(f:AllowInput("CardDog", true))
setup:Add(f:AllowInput("CardElephant", true))

setup:Execute()

local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_29")))
level:Add(f:StartPlaying())
local quiz = f:Quiz()
quiz:AddAnswerChild("1", f:Touch("CardMouse"))
quiz:AddAnswerChild("2", f:Touch("CardCat"))
quiz:AddAnswerChild("3", f:Touch("CardDog"))
quiz:AddAnswerChild("4", f:Touch("CardElephant"))
quiz:AddCorrectAnswer("1234")
level:Add(quiz)

level:Add(f:RemoveActor("Task"))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
